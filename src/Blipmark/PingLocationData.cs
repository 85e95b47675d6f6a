namespace Blipmark;

/// <summary>The stored dot store: every known location by id, and the children pushed under each parent.</summary>
public sealed class PingLocationData
{
    public const int NODES_CAPACITY = 15;
    public const int CHILDREN_CAPACITY = 5;

    public Dictionary<string, PingLocationNode> nodes = new(NODES_CAPACITY, StringComparer.Ordinal);

    public Dictionary<string, List<string>> childrenMap = new(CHILDREN_CAPACITY, StringComparer.Ordinal);
}
