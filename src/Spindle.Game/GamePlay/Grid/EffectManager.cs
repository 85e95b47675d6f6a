using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>Plays pooled board effects heard on its channel; idle effects wait inactive under it.</summary>
public class EffectManager : Component, IEffectReturnToPool
{
    /// <summary>Idle copies of each effect made up front, so the effects of play come from the pool.</summary>
    public const int PREWARM = 4;

    public GameEffect?[] templates = [];
    public ActiveEffectEvent? activeEvent;
    private readonly Dictionary<EffectType, Queue<GameEffect>> pool = new();
    private Action<ActiveEffectData>? onActive;

    protected override void Start()
    {
        for (var i = 0; i < templates.Length; i++)
        {
            if (templates[i] is null || IdleCount((EffectType)i) > 0)
                continue;
            for (var n = 0; n < PrewarmCount((EffectType)i); n++)
            {
                var made = MakeEffect((EffectType)i);
                if (made is not null)
                    ReturnToPool(made);
            }
        }
    }

    /// <summary>A combo collects a whole row and its revive slots at once, each bag with its own sparkle.</summary>
    public static int PrewarmCount(EffectType type) => type == EffectType.Collect ? 2 * PickUpManager.MAX_SLOT : PREWARM;

    protected override void OnEnable()
    {
        onActive ??= ActiveEffect;
        if (activeEvent is not null)
            activeEvent.OnEventRaised += onActive;
    }

    protected override void OnDisable()
    {
        if (activeEvent is not null && onActive is not null)
            activeEvent.OnEventRaised -= onActive;
    }

    public void ActiveEffect(ActiveEffectData data) => GetEffect(data.type)?.ActiveEffect(data.position, data.colorId);

    /// <summary>An idle effect of the type, or a new one from its template; none without a template.</summary>
    public GameEffect? GetEffect(EffectType type)
    {
        if (pool.TryGetValue(type, out var idle) && idle.Count > 0)
        {
            var effect = idle.Dequeue();
            effect.GameObject.SetActive(true);
            return effect;
        }
        return MakeEffect(type);
    }

    private GameEffect? MakeEffect(EffectType type)
    {
        var index = (int)type;
        var template = index >= 0 && index < templates.Length ? templates[index] : null;
        if (template is null)
        {
            Log.Warning($"No effect template for {type}.");
            return null;
        }
        var made = GameObject.Instantiate(template, Transform);
        made.type = type;
        made.returnToPool = this;
        return made;
    }

    public void ReturnToPool(GameEffect effect)
    {
        effect.GameObject.SetActive(false);
        if (!pool.TryGetValue(effect.type, out var idle))
            pool[effect.type] = idle = new Queue<GameEffect>();
        idle.Enqueue(effect);
    }

    /// <summary>Idle effects of a type (for checks).</summary>
    public int IdleCount(EffectType type) => pool.TryGetValue(type, out var idle) ? idle.Count : 0;
}
