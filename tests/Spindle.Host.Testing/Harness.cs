namespace Spindle.Host.Testing;

/// <summary>
/// How the shared harness reports that a run went wrong (a board that never settled, a level that never
/// loaded): an exception, so a test fails with the message and a tool can catch it, with no test framework.
/// </summary>
public static class Harness
{
    public static void Require(bool condition, string? message)
    {
        if (!condition)
            throw new HarnessException(message ?? "the run went wrong");
    }

    public static void Fail(string message) => throw new HarnessException(message);
}

public sealed class HarnessException(string message) : Exception(message);
