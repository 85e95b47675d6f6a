using System.Text.Json.Serialization;

namespace Sensa;

/// <summary>When a player plays by itself.</summary>
public enum TriggerType
{
    None,

    /// <summary>At the player's first frame.</summary>
    OnStart,

    /// <summary>Each time the player is enabled.</summary>
    OnEnable,
}

/// <summary>The start, update and completion callbacks of a player or of one of its entries.</summary>
public interface SensaPlayerCallback
{
    Action? OnStart { get; set; }

    Action? OnUpdate { get; set; }

    Action? OnCompleted { get; set; }
}

/// <summary>One entry of a player's list: a label and the action it plays.</summary>
public sealed class FeelSelector : SensaPlayerCallback
{
    /// <summary>Found by <see cref="FeelEventListener"/> through this label.</summary>
    public string labelAction = "";

    /// <summary>The action; stored with its menu path so the list reads back as the same types.</summary>
    [JsonConverter(typeof(SensaActionJsonConverter))]
    public SensaAction? feelAction;

    [JsonIgnore]
    public SensaAction? FeelAction
    {
        get => feelAction;
        set => feelAction = value;
    }

    /// <summary>Raised each time the action enters a loop.</summary>
    [JsonIgnore]
    public Action? OnStart { get; set; }

    /// <summary>Raised after each frame's update of the action.</summary>
    [JsonIgnore]
    public Action? OnUpdate { get; set; }

    /// <summary>Raised when a pass completes the action.</summary>
    [JsonIgnore]
    public Action? OnCompleted { get; set; }
}
