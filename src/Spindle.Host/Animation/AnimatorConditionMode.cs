namespace Spindle.Host.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set (it is used up by the transition).</summary>
    Trigger,

    /// <summary>The bool is true.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,

    /// <summary>The float is above the threshold.</summary>
    Greater,

    /// <summary>The float is below the threshold.</summary>
    Less,
}
