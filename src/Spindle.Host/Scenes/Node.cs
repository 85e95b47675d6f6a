using System.Numerics;

namespace Spindle.Host.Scenes;

/// <summary>
/// One object of a tree written as a C# object initialiser: its name, its local placement (or rectangle),
/// its components made with their authored values, and its children. A screen or a template is one such
/// tree; the references between its parts are locals assigned inside it (<c>Components = [bag = new BagGraphic { … }]</c>)
/// and wired where the initialisers name them.
/// <para>
/// <see cref="BuildTemplate"/> makes template objects (never live, for cloning); <see cref="Build"/> makes live
/// objects whose components wake only once the whole tree exists, as a template's copy does. A node made by
/// a helper is finished with <c>with { … }</c> (its components and children added, its placement changed).
/// </para>
/// </summary>
public sealed record Node
{
    public Node(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public Vector3 Position { get; init; }

    /// <summary>Local rotation as Euler angles in degrees; none keeps the identity.</summary>
    public Vector3? Rotation { get; init; }

    /// <summary>Local scale; none keeps one.</summary>
    public Vector3? Scale { get; init; }

    /// <summary>The same local scale on every axis.</summary>
    public float UniformScale
    {
        init => Scale = new Vector3(value, value, value);
    }

    /// <summary>False: the object starts inactive (its children keep their own flags).</summary>
    public bool Active { get; init; } = true;

    public string? Tag { get; init; }

    /// <summary>A UI object: its transform is a <see cref="RectTransform"/> placed by the rectangle fields below.</summary>
    public bool Ui { get; init; }

    public Vector2? AnchorMin { get; init; }

    public Vector2? AnchorMax { get; init; }

    public Vector2? Pivot { get; init; }

    public Vector2? OffsetMin { get; init; }

    public Vector2? OffsetMax { get; init; }

    public Vector2? SizeDelta { get; init; }

    public Vector2? AnchoredPosition { get; init; }

    /// <summary>Components in the order they are added, each made with its authored values.</summary>
    public Component[] Components { get; init; } = [];

    public Node[] Children { get; init; } = [];

    /// <summary>The object this node last became; how the tree's code reaches a child's transform once built.</summary>
    public GameObject? Built { get; private set; }

    public Transform BuiltTransform => (Built ?? throw new InvalidOperationException($"Node {Name} is not built yet.")).Transform;

    /// <summary>Template objects for cloning: never live, nothing wakes.</summary>
    public GameObject BuildTemplate(Transform? parent = null) => Make(parent, template: true);

    /// <summary>
    /// Live objects under <paramref name="parent"/> (or at the scene's root). The tree is put together
    /// inactive and switched on at the end, so every component wakes with its whole tree in place;
    /// <paramref name="wire"/> runs just before that, for references to the tree's own built objects.
    /// </summary>
    public GameObject Build(Transform? parent = null, Action? wire = null)
    {
        var root = Make(parent, template: false, holdInactive: true);
        wire?.Invoke();
        if (Active)
            root.SetActive(true);
        return root;
    }

    private GameObject Make(Transform? parent, bool template, bool holdInactive = false)
    {
        // A child takes its root's state once parented, so only a live root is made in the scene.
        var go = template || parent is not null ? GameObject.CreateTemplate(Name, Ui) : Ui ? GameObject.CreateUI(Name) : new GameObject(Name);
        if (holdInactive || !Active)
            go.SetActive(false);
        if (Tag is not null)
            go.Tag = Tag;
        var transform = go.Transform;
        if (parent is not null)
            transform.SetParent(parent, false);
        Place(transform);
        foreach (var component in Components)
            go.Attach(component);
        foreach (var child in Children)
            child.Make(transform, template);
        Built = go;
        return go;
    }

    private void Place(Transform transform)
    {
        if (Position != Vector3.Zero)
            transform.LocalPosition = Position;
        if (Rotation is { } rotation)
            transform.LocalEulerAngles = rotation;
        if (Scale is { } scale)
            transform.LocalScale = scale;
        if (transform is not RectTransform rect)
            return;
        if (AnchorMin is { } anchorMin)
            rect.AnchorMin = anchorMin;
        if (AnchorMax is { } anchorMax)
            rect.AnchorMax = anchorMax;
        if (Pivot is { } pivot)
            rect.Pivot = pivot;
        if (OffsetMin is { } offsetMin)
            rect.OffsetMin = offsetMin;
        if (OffsetMax is { } offsetMax)
            rect.OffsetMax = offsetMax;
        if (SizeDelta is { } sizeDelta)
            rect.SizeDelta = sizeDelta;
        if (AnchoredPosition is { } anchored)
            rect.AnchoredPosition = anchored;
    }
}
