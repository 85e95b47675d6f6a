using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.RunState;
using Spindle.Game.Data.Item;
using Spindle.Host.Platform;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// Where reward icons of one item type fly to (a counter, the lives display): registered while enabled,
/// the last one enabled for a type wins. When the first icon of a fly-in lands, that reward's display
/// keys run and its counters count up.
/// </summary>
public sealed class RewardParticleTarget : Component
{
    /// <summary>Seconds the counters take to count up to the new balance.</summary>
    public const float COUNTING_TIME = 0.15f;

    private static readonly object countingTime = COUNTING_TIME;

    public ItemType type;
    public AttractorParticle? attractorParticleTemplate;
    public AudioCue? audioCue;

    private Action<ItemType, Transform, Sprite?, Action?, Action?>? typedActive;

    /// <summary>The enabled targets, in the order they were enabled.</summary>
    public static List<RewardParticleTarget> ParticleTargets => GameState.Current.ParticleTargets;

    protected override void OnEnable()
    {
        ParticleTargets.Add(this);
        RuntimeUtilities.ActiveParticleUpdateResource += typedActive ??= ActiveParticle;
    }

    protected override void OnDisable()
    {
        ParticleTargets.Remove(this);
        if (typedActive is not null)
            RuntimeUtilities.ActiveParticleUpdateResource -= typedActive;
    }

    /// <summary>The target for <paramref name="itemType"/> enabled last; none when no enabled target takes it.</summary>
    public static RewardParticleTarget? GetTarget(ItemType itemType)
    {
        var targets = ParticleTargets;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].type == itemType)
                return targets[i];
        }
        return null;
    }

    /// <summary>Flies <paramref name="icon"/> from <paramref name="start"/>; the first arrival runs <paramref name="keys"/>.</summary>
    public void ActiveParticle(Transform start, Sprite? icon, UIUpdateKey?[]? keys, Action? onEnd) =>
        ActiveParticle(start, icon, new Arrivals(keys).OnParticleHoming, onEnd);

    /// <summary>The shared fly-in action: acts only for this target's own type.</summary>
    public void ActiveParticle(ItemType itemType, Transform start, Sprite? icon, Action? onHoming, Action? onEnd)
    {
        if (itemType == type)
            ActiveParticle(start, icon, onHoming, onEnd);
    }

    public void ActiveParticle(Transform start, Sprite? icon, Action? onHoming, Action? onEnd)
    {
        audioCue?.PlayAudioCue();
        if (attractorParticleTemplate is null)
            return;
        var copy = GameObject.Instantiate(attractorParticleTemplate.GameObject, start, false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var attractor = copy.GetComponent<AttractorParticle>()!;
        attractor.SetIcon(icon);
        copy.Transform.SetParent(Transform, true);
        attractor.Play(GameObject, onHoming, onEnd);
    }

    /// <summary>
    /// The arrivals of one fly-in: every arrival is a success pulse, and the first runs the reward's keys,
    /// last to first, with the counting time. Counted per fly-in, so two rewards flying to one counter at
    /// once each move it.
    /// </summary>
    private sealed class Arrivals(UIUpdateKey?[]? keys)
    {
        private int count;

        public void OnParticleHoming()
        {
            Haptics.Success();
            if (count == 0 && keys is not null)
            {
                for (var i = keys.Length - 1; i >= 0; i--)
                    keys[i]?.Invoke(countingTime);
            }
            count++;
        }
    }
}
