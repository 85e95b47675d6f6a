namespace Spindle.Host.Animation;

/// <summary>Moves the animator from one state (or any, when <see cref="From"/> is empty) to another when a parameter meets its condition.</summary>
public sealed class AnimatorTransition
{
    public string From = string.Empty;
    public string To = string.Empty;
    public string Parameter = string.Empty;
    public AnimatorConditionMode Mode;
    public float Threshold;
}
