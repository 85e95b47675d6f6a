using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// The host's selectable with a second way of showing its states: in <see cref="Mode.Extension"/> they go
/// to a transition asset shared by many selectables (registered with the shared updater while enabled)
/// instead of the host's tint, sprite or animator.
/// </summary>
public class ExSelectable : Selectable
{
    public enum Mode
    {
        Normal = 0,
        Extension = 1,
    }

    public Mode currentMode;

    /// <summary>The shared asset of <see cref="Mode.Extension"/>; needed in that mode.</summary>
    public ExSelectableTransition? customTransition;

    /// <summary>When false, <see cref="Mode.Extension"/> drops every state change.</summary>
    public bool isActiveTransition = true;

    protected bool needUnregister;

    /// <summary>The last state handed to the transition.</summary>
    public ExSelectableTransition.SelectionState TransactionState { get; set; }

    protected override void OnEnable()
    {
        // Shown (again), it starts from no state, so its first state reaches the asset once more.
        TransactionState = ExSelectableTransition.SelectionState.None;
        base.OnEnable();
        if (currentMode == Mode.Extension && customTransition is not null)
        {
            PanecraftUpdate.Register(customTransition);
            needUnregister = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (currentMode == Mode.Extension && needUnregister && customTransition is not null)
            PanecraftUpdate.Unregister(customTransition);
        needUnregister = false;
        customTransition?.Release(this);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        if (currentMode == Mode.Normal)
            base.DoStateTransition(state, instant);
        else
            CustomTransition(state);
    }

    /// <summary>Hands a state change to the shared asset, once per distinct state.</summary>
    public void CustomTransition(SelectionState state)
    {
        if (!GameObject.ActiveInHierarchy || !isActiveTransition || customTransition is null)
            return;
        var mapped = state switch
        {
            SelectionState.Normal => ExSelectableTransition.SelectionState.Normal,
            SelectionState.Highlighted => ExSelectableTransition.SelectionState.Highlighted,
            SelectionState.Pressed => ExSelectableTransition.SelectionState.Pressed,
            SelectionState.Selected => ExSelectableTransition.SelectionState.Selected,
            SelectionState.Disabled => ExSelectableTransition.SelectionState.Disabled,
            _ => ExSelectableTransition.SelectionState.Normal,
        };
        if (mapped == TransactionState)
            return;
        TransactionState = mapped;
        customTransition.ChangeState(this);
    }
}
