using System.Numerics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// One reward fly-in: a spray of a reward's icon that <see cref="ParticleHoming"/> steers to
/// <see cref="target"/>; it reports each arrival and its end.
/// </summary>
public sealed class AttractorParticle : Component
{
    /// <summary>The point the particles steer to, moved onto the counter when the fly-in plays.</summary>
    public Transform? target;
    public ParticleSystem? ps;
    public ParticleHoming? homing;

    private Action? onHomingAction;
    private Action? onEndAction;
    private Action? reach;
    private Action? end;

    protected override void Awake()
    {
        if (homing is null)
            return;
        homing.onReachTargetEvent.AddListener(reach ??= OnReachTarget);
        homing.onEnd.AddListener(end ??= OnEnd);
    }

    /// <summary>The icon the particles show.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (ps is not null)
            ps.Sprite = sprite;
    }

    public void Play(GameObject targetObject, Action? onHoming, Action? onEnd) => Play(targetObject.Transform.Position, onHoming, onEnd);

    public void Play(Vector3 position, Action? onHoming, Action? onEnd)
    {
        if (target is not null)
            target.Position = position;
        onHomingAction = onHoming;
        onEndAction = onEnd;
        if (ps is null)
            return;
        // Simulated in canvas units: the spray looks the same whatever the window's size.
        var ui = ps.GetComponent<UIParticle>();
        if (ui is not null && Canvas.FindFor(GameObject) is { } canvas)
            ui.Scale = canvas.RootCanvas.ScaleFactor;
        ps.GameObject.SetActive(true);
        if (ui is not null)
            ui.Play();
        else
            ps.Play();
    }

    public void OnReachTarget() => onHomingAction?.Invoke();

    public void OnEnd() => onEndAction?.Invoke();
}
