using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// A child an animated layout moves. Shown, it counts in the layout again; hidden, it jumps to the first
/// child's place at a small scale (so it comes back from there) and the layout closes the gap.
/// </summary>
public abstract class ExAnimatedLayoutChild : Component
{
    public const float HIDDEN_SCALE = 0.45f;

    public ExAnimatedLayout? animatedLayout;

    private ChildProperties animatedProperties = new();

    public bool IsActive { get; set; } = true;

    public ChildProperties childProperties => animatedProperties;

    /// <summary>The order the layout's sort puts children in.</summary>
    public abstract int SortValue();

    protected override void Awake()
    {
        animatedLayout ??= Transform.Parent is { } parent ? parent.GameObject.GetComponentInParent<ExAnimatedLayout>(includeInactive: true) : null;
        animatedProperties.Reset(GameObject.RectTransform);
    }

    protected override void OnEnable()
    {
        animatedProperties.Reset(GameObject.RectTransform);
        IsActive = true;
        animatedLayout?.SetDirty();
    }

    protected override void OnDisable()
    {
        if (animatedLayout is { } layout && layout.Children.Count > 0 && layout.Children[0] is { IsAlive: true } first)
        {
            Transform.LocalPosition = first.Transform.LocalPosition;
            Transform.LocalScale = new Vector3(HIDDEN_SCALE);
        }
        IsActive = false;
        animatedLayout?.SetDirty();
    }

    /// <summary>Asks the layout to put this child at its place at once.</summary>
    public void ForcePosition() => animatedLayout?.ForcePosition(this);

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // Each copy tracks its own pose.
        animatedProperties = new ChildProperties();
    }
}
