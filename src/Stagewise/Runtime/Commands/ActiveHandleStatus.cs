/*
 * Distinguishes a held scene load that has not reported yet from one that succeeded or failed.
 */
namespace Stagewise.Commands;

public enum ActiveHandleStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
