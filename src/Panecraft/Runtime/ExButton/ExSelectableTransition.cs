using Spindle.Host.Assets;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// A press or state animation shared by any number of selectables. The selectables it is animating sit
/// in its list; each run of the shared updater steps them from the last to the first and drops those whose
/// step says they are done.
/// </summary>
public abstract class ExSelectableTransition : DataAsset, IUpdatable
{
    public const int LIST_CAPACITY = 10;

    public enum SelectionState
    {
        None = 0,
        Normal = 1,
        Highlighted = 2,
        Pressed = 3,
        Selected = 4,
        Disabled = 5,
    }

    private int registerCount;
    protected List<ExSelectable>? selectables;

    public virtual int RegisterCount
    {
        get => registerCount;
        set => registerCount = value;
    }

    /// <summary>The selectables being animated now.</summary>
    public IReadOnlyList<ExSelectable> Animating => List;

    protected List<ExSelectable> List => selectables ??= new List<ExSelectable>(LIST_CAPACITY);

    protected override void OnEnable() => selectables ??= new List<ExSelectable>(LIST_CAPACITY);

    public virtual void Update()
    {
        var list = List;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // A click raised by a step may disable buttons, which leave the list on the way.
            if (i >= list.Count)
                continue;
            var s = list[i];
            if (OnUpdate(s))
                continue;
            if (i < list.Count && ReferenceEquals(list[i], s))
                list.RemoveAt(i);
            else
                list.Remove(s);
        }
    }

    /// <summary>Starts animating the selectable for a state change (unless it already is).</summary>
    public virtual void ChangeState(ExSelectable selectable)
    {
        if (!IsAnimating(selectable))
            List.Add(selectable);
    }

    /// <summary>One step for one selectable; false drops it from the list.</summary>
    public abstract bool OnUpdate(ExSelectable selectable);

    /// <summary>Drops the selectable (it was disabled).</summary>
    public void Release(ExSelectable selectable) => List.Remove(selectable);

    public bool IsAnimating(ExSelectable selectable) => List.Contains(selectable);

    /// <summary>The transform the animation scales: the target graphic's, or the selectable's own without one.</summary>
    protected static Transform? Target(ExSelectable selectable) =>
        selectable.TargetGraphic is { IsAlive: true } graphic ? graphic.Transform : selectable.IsAlive ? selectable.Transform : null;
}
