using Spindle.Host.Input;

namespace Stagewise.Internal;

/// <summary>Whether the back key went down this frame.</summary>
public static class BackKey
{
    /// <summary>Overrides where the back key is read (tests); by default it is the host's back key.</summary>
    public static Func<bool>? Source { get => FlowState.Current.BackKeySource; set => FlowState.Current.BackKeySource = value; }

    public static bool IsPressed() => Source?.Invoke() ?? GameInput.BackKeyDown;
}
