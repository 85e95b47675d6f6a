/*
 * Hides the base GetResult with one that returns the value.
 */
namespace Spindle.Host.Routines;

public interface IHostTaskSource<out T> : IHostTaskSource
{
    new T GetResult(short token);
}
