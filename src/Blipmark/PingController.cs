using Spindle.Host.Diagnostics;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Spindle.Host.Serialization;

namespace Blipmark;

/// <summary>
/// The store of attention marks ("dots") by location id: a, a/b, a/b/c, the parent of an id being the
/// text before its last '/'. A location is lit while it was pushed more often than popped, or while one
/// of its children is lit; every change of a location is announced with <see cref="OnPingChanged"/>.
/// The component (one per run) keeps the idle dot graphics, loads the store from the stored preference
/// "user.location_data" when it is made and writes it back when the application loses focus.
/// </summary>
public sealed class PingController : Component
{
    public const string k_PrefsKey = "user.location_data";

    /// <summary>Where an unreadable stored store is kept aside, so nothing is lost.</summary>
    public const string UNREADABLE_KEY = k_PrefsKey + ".unreadable";

    public PingGraphic? dotGraphic;

    public PingGraphic? upgradeGraphic;

    private static BlipmarkState State => BlipmarkState.Current;

    /// <summary>The controller of this run, if one was made.</summary>
    public static PingController? Instance => State.Controller is { IsAlive: true } c ? c : null;

    /// <summary>A location was lit (true) or went dark (false).</summary>
    public static event Action<string, bool>? OnPingChanged
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The store; read from the stored preference on first use.</summary>
    public static PingLocationData LocationData => State.Data ??= Load();

    protected override void Awake()
    {
        State.Controller = this;
        if (Transform.Parent is null)
            GameObject.DontDestroyOnLoad(GameObject);
        State.Data ??= Load();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(State.Controller, this))
            State.Controller = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    /// <summary>The idle graphics' parent.</summary>
    public Transform GraphicParent() => Transform;

    /// <summary>Writes the store to the stored preference, when there is one.</summary>
    public static void Save()
    {
        if (State.Data is { } data)
            StoredPrefs.SetString(k_PrefsKey, HostJson.Serialize(data));
    }

    /// <summary>Drops the store and its stored preference.</summary>
    internal static void ClearData()
    {
        State.Data = null;
        StoredPrefs.DeleteKey(k_PrefsKey);
    }

    private static PingLocationData Load()
    {
        var text = StoredPrefs.GetString(k_PrefsKey, string.Empty);
        if (string.IsNullOrEmpty(text))
            return new PingLocationData();
        if (HostJson.TryDeserialize<PingLocationData>(text, out var data, out var error) && data is not null)
        {
            data.nodes ??= new Dictionary<string, PingLocationNode>(PingLocationData.NODES_CAPACITY, StringComparer.Ordinal);
            data.childrenMap ??= new Dictionary<string, List<string>>(PingLocationData.CHILDREN_CAPACITY, StringComparer.Ordinal);
            return data;
        }
        Log.Warning($"Blipmark: the stored dots could not be read ({error}); starting with none, the old text is kept under \"{UNREADABLE_KEY}\".");
        StoredPrefs.SetString(UNREADABLE_KEY, text);
        return new PingLocationData();
    }

    /// <summary>The text before the last '/', or null for a root id.</summary>
    public static string? ParentOf(string id)
    {
        var slash = id.LastIndexOf('/');
        return slash < 0 ? null : id[..slash];
    }

    public static bool IsActive(string? id) =>
        id is not null && LocationData.nodes.TryGetValue(id, out var node) && node.IsActive;

    /// <summary>
    /// Lights a location (a new one with count 1, a known one one count higher). A location already lit
    /// by its own pushes changes only when <paramref name="addIfContain"/> is set, and then quietly.
    /// </summary>
    public static void Push(string id, bool addIfContain)
    {
        ArgumentNullException.ThrowIfNull(id);
        var data = LocationData;
        var parent = ParentOf(id);
        if (data.nodes.TryGetValue(id, out var node))
        {
            if (!addIfContain && node.value > 0)
                return;
            var old = node.value;
            node.value = old + 1;
            data.nodes[id] = node;
            if (old != 0)
                return;
        }
        else
        {
            data.nodes[id] = new PingLocationNode { id = id, parentId = parent, value = 1, hasChild = false };
        }
        Raise(id, true);
        if (parent is null)
            return;
        AddChild(data, parent, id);
        UpdateParent(parent);
    }

    /// <summary>
    /// Takes one push back (all of them with <paramref name="forceHide"/>). At 0 the location goes dark
    /// unless a child keeps it lit, and a dark one is forgotten when <paramref name="removeIfInactive"/> is set.
    /// </summary>
    public static void Pop(string id, bool forceHide, bool removeIfInactive)
    {
        ArgumentNullException.ThrowIfNull(id);
        var data = LocationData;
        if (!data.nodes.TryGetValue(id, out var node))
            return;
        var value = forceHide ? 0 : node.value - 1;
        if (value > 0)
        {
            node.value = value;
            data.nodes[id] = node;
            return;
        }
        node.value = 0;
        if (node.hasChild || !removeIfInactive)
            data.nodes[id] = node;
        else
            data.nodes.Remove(id);
        if (node.hasChild)
        {
            // Still lit by a child: it keeps its place in its parent's list, and the parent stays lit.
            Raise(id, true);
            return;
        }
        Raise(id, false);
        var parent = ParentOf(id);
        if (parent is null)
            return;
        if (data.childrenMap.TryGetValue(parent, out var siblings))
            siblings.Remove(id);
        UpdateParent(parent);
    }

    private static void AddChild(PingLocationData data, string parent, string id)
    {
        if (!data.childrenMap.TryGetValue(parent, out var list))
        {
            list = new List<string>();
            data.childrenMap[parent] = list;
        }
        if (!list.Contains(id))
            list.Add(id);
    }

    /// <summary>A parent is lit while any child in its list is; the change travels up to the root.</summary>
    private static void UpdateParent(string parentId)
    {
        var data = LocationData;
        var grandParent = ParentOf(parentId);
        if (data.childrenMap.TryGetValue(parentId, out var list))
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (!data.nodes.TryGetValue(list[i], out var child) || !child.IsActive)
                    continue;
                if (data.nodes.TryGetValue(parentId, out var known))
                {
                    known.hasChild = true;
                    data.nodes[parentId] = known;
                    Raise(parentId, true);
                    if (grandParent is not null)
                    {
                        AddChild(data, grandParent, parentId);
                        UpdateParent(grandParent);
                    }
                    return;
                }
                Push(parentId, true);
                var created = data.nodes[parentId];
                created.value = 0;
                created.hasChild = true;
                data.nodes[parentId] = created;
                Raise(parentId, true);
                return;
            }
        }
        if (!data.nodes.TryGetValue(parentId, out var node))
            return;
        node.hasChild = false;
        data.nodes[parentId] = node;
        Raise(parentId, node.value > 0);
        if (grandParent is not null)
            UpdateParent(grandParent);
    }

    private static void Raise(string id, bool lit) => State.Changed?.Invoke(id, lit);
}
