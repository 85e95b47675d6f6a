using TolvoEngine.Runtime;
using TolvoEngine.Tweening;

namespace TolvoEngine.Reflection;

/// <summary>
/// A player tween whose value lives in members reached by name: read from the main member (zero
/// without a target) and written to it and then to every extra member that has a target.
/// </summary>
public abstract class ReflectionTween<T> : FromToTween<T> where T : struct
{
    public ReflectedMember[] extraValue = Array.Empty<ReflectedMember>();

    /// <summary>The main member; each kind of tween names its own field for it.</summary>
    protected abstract ReflectedMember Main { get; set; }

    public override T current
    {
        get => Main.HasTarget ? Main.GetValue<T>() : default;
        set
        {
            if (Main.HasTarget)
                Main.SetValue(value);
            var extras = extraValue;
            for (var i = 0; i < extras.Length; i++)
            {
                if (extras[i] is { } extra && extra.HasTarget)
                    extra.SetValue(value);
            }
        }
    }

    internal override PlayerTween CloneFor(CopiedTree tree)
    {
        var copy = (ReflectionTween<T>)base.CloneFor(tree);
        copy.Main = Main.CloneFor(tree);
        copy.extraValue = new ReflectedMember[extraValue.Length];
        for (var i = 0; i < extraValue.Length; i++)
            copy.extraValue[i] = extraValue[i]?.CloneFor(tree)!;
        return copy;
    }
}
