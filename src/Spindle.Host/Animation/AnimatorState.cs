namespace Spindle.Host.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: the clip it plays and how.</summary>
public sealed class AnimatorState
{
    public string Name = string.Empty;

    /// <summary>Name of the controller's clip; empty plays nothing (a still state).</summary>
    public string Clip = string.Empty;

    public float Speed = 1f;

    public bool Loop;

    /// <summary>State entered when a non-looping clip ends; empty holds the last pose.</summary>
    public string Next = string.Empty;
}
