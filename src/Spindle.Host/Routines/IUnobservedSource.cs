/*
 * Lets failures of differing result types share one watch list.
 */
namespace Spindle.Host.Routines;

internal interface IUnobservedSource
{
    bool HasUnobservedError { get; }

    Exception? Error { get; }
}
