using System.Text.Json.Serialization;

namespace Blipmark;

/// <summary>One location of the dot store: how often it was pushed and whether one of its children is lit.</summary>
public struct PingLocationNode
{
    public string id;

    /// <summary>The text before the id's last '/'; null for a root id.</summary>
    public string? parentId;

    /// <summary>Push count.</summary>
    public int value;

    /// <summary>Some child is lit.</summary>
    public bool hasChild;

    [JsonIgnore]
    public readonly bool IsActive => value > 0 || hasChild;
}
