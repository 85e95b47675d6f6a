namespace Stagewise.Internal;

/// <summary>Whether the back key went down this frame.</summary>
public static class BackKey
{
    /// <summary>The source of the back key; none reads as never pressed.</summary>
    public static Func<bool>? Source { get; set; }

    public static bool IsPressed() => Source?.Invoke() ?? false;
}
