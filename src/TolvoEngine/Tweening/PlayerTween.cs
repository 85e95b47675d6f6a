using Spindle.Host.Tweening;
using TolvoEngine.Runtime;

namespace TolvoEngine.Tweening;

/// <summary>
/// One authored tween of a <see cref="TweenPlayer"/>: it runs over its own span of the player's
/// normalised time (<see cref="startTime"/> to <see cref="endTime"/>) along an ease.
/// </summary>
public abstract class PlayerTween
{
    /// <summary>Where on the player's time (0..1) this tween begins.</summary>
    public float startTime;

    /// <summary>Where on the player's time (0..1) this tween ends.</summary>
    public float endTime = 1f;

    public Ease ease = Ease.Linear;

    /// <summary>Applies the tween at the player's normalised time <paramref name="playerTime"/>.</summary>
    public void Sample(float playerTime)
    {
        var span = endTime - startTime;
        float local;
        if (span <= 0f)
            local = playerTime >= endTime ? 1f : 0f;
        else
            local = Math.Clamp((playerTime - startTime) / span, 0f, 1f);
        Interpolate(EaseFunctions.Evaluate(ease, local));
    }

    /// <summary>A copy for a copied template; tweens that reach objects point the copy at the copied ones.</summary>
    internal virtual PlayerTween CloneFor(CopiedTree tree) => (PlayerTween)MemberwiseClone();

    /// <summary>Sets the tweened value at <paramref name="factor"/> of the way (eases may pass 0 and 1).</summary>
    public abstract void Interpolate(float factor);
}
