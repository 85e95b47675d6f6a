using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Binds scene events to the start, update and completion callbacks of the player on the same object
/// or of one of its entries, found by index or by label. Binds once, when created.
/// </summary>
public sealed class FeelEventListener : Component
{
    public enum LinkedBy
    {
        Index,
        Label,
        Global,
    }

    public enum EventTriggerType
    {
        OnStart,
        OnUpdate,
        OnCompleted,
    }

    public sealed class Entry
    {
        public EventTriggerType eventID;
        public SceneEvent callback = new();
    }

    public sealed class Container
    {
        public string labelId = "";
        public int index;
        public LinkedBy linkedBy;
        public List<Entry> delegates = new();
    }

    public List<Container> containers = new();

    protected override void Awake()
    {
        var player = GetComponent<FeelPlayer>();
        if (player is null)
            return;
        foreach (var container in containers)
        {
            SensaPlayerCallback? target = container.linkedBy switch
            {
                LinkedBy.Index => container.index >= 0 && container.index < player.Selectors.Count ? player.Selectors[container.index] : null,
                LinkedBy.Label => FindByLabel(player, container.labelId),
                LinkedBy.Global => player,
                _ => null,
            };
            if (target is not null)
                Register(target, container);
        }
    }

    /// <summary>Each entry's event becomes the target's callback for its trigger; a later entry for the same trigger replaces the earlier.</summary>
    public static void Register(SensaPlayerCallback target, Container container)
    {
        foreach (var entry in container.delegates)
        {
            Action invoke = entry.callback.Invoke;
            switch (entry.eventID)
            {
                case EventTriggerType.OnUpdate:
                    target.OnUpdate = invoke;
                    break;
                case EventTriggerType.OnCompleted:
                    target.OnCompleted = invoke;
                    break;
                default:
                    target.OnStart = invoke;
                    break;
            }
        }
    }

    private static FeelSelector? FindByLabel(FeelPlayer player, string label)
    {
        foreach (var selector in player.Selectors)
        {
            if (string.Equals(selector.labelAction, label, StringComparison.Ordinal))
                return selector;
        }
        return null;
    }
}
