using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Spindle.Host.Input;

/// <summary>
/// Sends the pointer to the UI. Each frame (<see cref="FramePhase.EarlyUpdate"/>) it raycasts the UI
/// under the pointer and sends enter and exit, down, up, click and drag events. An event goes to the
/// nearest object, from the hit upwards, that has a handler for it, and to every handler on that object.
/// A press whose drag is taken by another object loses its click; a release on the pressed object clicks.
/// The wheel scrolls the nearest scroll handler under the pointer; Enter submits the selected object, and a
/// press elsewhere than on the selected object's select handler lets the selection go. Turned off (<see cref="Enabled"/> false), it sends nothing and forgets the press in progress.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly PointerEventData pointer = new();
    private readonly List<GameObject> hovered = new();
    private bool enabled = true;
    private bool pointerOverUi;
    private GameObject? selected;
    private bool selecting;

    /// <summary>The installed event system.</summary>
    public static EventSystem? Current { get => HostState.Current.EventSystem; set => HostState.Current.EventSystem = value; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!value)
                CancelPress();
        }
    }

    /// <summary>Pixels the pointer must travel from its press before a drag begins.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    public PointerEventData Pointer => pointer;

    /// <summary>The object keys act on (Enter submits it); null when nothing is selected or it was destroyed.</summary>
    public GameObject? CurrentSelectedGameObject => selected is { IsAlive: true } ? selected : null;

    /// <summary>Moves the selection: the old object hears deselect, the new one select.</summary>
    public void SetSelectedGameObject(GameObject? target)
    {
        if (selecting)
        {
            Log.Error($"Selecting {target?.Name ?? "nothing"} while the selection is already changing.");
            return;
        }
        if (target is not null && !target.IsAlive)
            target = null;
        if (CurrentSelectedGameObject == target)
            return;
        selecting = true;
        try
        {
            if (CurrentSelectedGameObject is { } old)
                ExecuteOn<IDeselectHandler>(old, static (h, e) => h.OnDeselect(e));
            selected = target;
            if (target is not null)
                ExecuteOn<ISelectHandler>(target, static (h, e) => h.OnSelect(e));
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>Whether the pointer was over a UI raycast target this frame.</summary>
    public bool IsPointerOverGameObject() => enabled && pointerOverUi;

    public void Tick(FramePhase phase)
    {
        // Only the current event system hands out pointer events: a window that clears it takes the UI's input away.
        if (phase == FramePhase.EarlyUpdate && enabled && Current == this)
            Process();
    }

    /// <summary>
    /// One frame of pointer handling from <see cref="GameInput"/>: each press, release and wheel step of
    /// the frame in order at its own position (so two taps in one frame are two clicks), then hover and
    /// drag where the pointer is now.
    /// </summary>
    public void Process()
    {
        Canvas.ForceUpdateCanvases();
        var events = GameInput.Events;
        for (var i = 0; i < events.Length; i++)
        {
            ref readonly var e = ref events[i];
            if (e.IsPointerButton(PointerButton.Left))
            {
                var at = PointAt(e.Position, out var hitAt);
                if (e.Type == InputEventType.PointerDown)
                    PressStarted(at, hitAt);
                else
                    Released(at);
                if (!enabled)
                    return;
            }
            else if (e.Type == InputEventType.Wheel && e.Scroll != Vector2.Zero)
            {
                // Each wheel step scrolls what was under the pointer when it turned.
                if (PointAt(e.Position, out _) is { } under)
                {
                    pointer.ScrollDelta = e.Scroll;
                    Execute<IScrollHandler>(under, static (h, e) => h.OnScroll(e));
                    pointer.ScrollDelta = Vector2.Zero;
                }
                if (!enabled)
                    return;
            }
        }
        var over = PointAt(GameInput.PointerPosition, out _);
        UpdateHover(over);
        // A drag taken over from the pressed object goes on after the press itself was let go.
        if (GameInput.PointerHeld && (pointer.RawPointerPress is not null || pointer.Dragging))
            DragStep();
        if (GameInput.GetKeyDown(InputKey.Enter) && CurrentSelectedGameObject is { } target)
            ExecuteOn<ISubmitHandler>(target, static (h, e) => h.OnSubmit(e));
    }

    /// <summary>Moves the pointer to <paramref name="position"/> and finds the UI under it.</summary>
    private GameObject? PointAt(Vector2 position, out RaycastResult hit)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointerOverUi = UIRaycaster.Raycast(position, out hit);
        pointer.PointerCurrentRaycast = hit;
        return pointerOverUi ? hit.GameObject : null;
    }

    private void PressStarted(GameObject? over, RaycastResult hit)
    {
        pointer.Reset();
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = hit;
        pointer.PressEventCamera = over is null ? null : hit.Canvas.EventCamera;
        pointer.EligibleForClick = true;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.RawPointerPress = over;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        var selectTarget = over is null ? null : FindHandler<ISelectHandler>(over);
        if (selectTarget != CurrentSelectedGameObject)
            SetSelectedGameObject(null);
        if (over is null)
            return;
        UpdateHover(over);
        var press = Execute<IPointerDownHandler>(over, static (h, e) => h.OnPointerDown(e));
        press ??= FindHandler<IPointerClickHandler>(over);
        pointer.PointerPress = press;
        pointer.PointerDrag = FindHandler<IDragHandler>(over);
        if (pointer.PointerDrag is { } drag)
            ExecuteOn<IInitializePotentialDragHandler>(drag, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void DragStep()
    {
        var drag = pointer.PointerDrag;
        if (drag is null || !drag.IsAlive)
            return;
        if (!pointer.Dragging)
        {
            if (Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) < PixelDragThreshold * PixelDragThreshold)
                return;
            ExecuteOn<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            pointer.Dragging = true;
            if (pointer.PointerPress is { } press && press != drag)
            {
                // Another object took the gesture: the pressed one is let go without a click.
                ExecuteOn<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
            }
        }
        if (pointer.IsPointerMoving)
            ExecuteOn<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Released(GameObject? over)
    {
        var press = pointer.PointerPress;
        if (press is not null && press.IsAlive)
        {
            ExecuteOn<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            var clickTarget = over is null ? null : FindHandler<IPointerClickHandler>(over);
            if (pointer.EligibleForClick && clickTarget == press)
            {
                var now = (float)Time.UnscaledElapsed;
                pointer.ClickCount = now - pointer.ClickTime < 0.3f ? pointer.ClickCount + 1 : 1;
                pointer.ClickTime = now;
                ExecuteOn<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (pointer.Dragging && pointer.PointerDrag is { } drag && drag.IsAlive)
            ExecuteOn<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
    }

    private void CancelPress()
    {
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
        pointerOverUi = false;
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (hovered[i].IsAlive)
                ExecuteOn<IPointerExitHandler>(hovered[i], static (h, e) => h.OnPointerExit(e));
        }
        hovered.Clear();
        pointer.PointerEnter = null;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it came over (the hit and its parents).</summary>
    private void UpdateHover(GameObject? over)
    {
        if (pointer.PointerEnter == over && (over is null || hovered.Count > 0))
            return;
        // Leave the old chain down to the first object the new hit is also inside.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var go = hovered[i];
            if (over is not null && go.IsAlive && over.Transform.IsChildOf(go.Transform))
                continue;
            hovered.RemoveAt(i);
            if (go.IsAlive)
                ExecuteOn<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        }
        pointer.PointerEnter = over;
        if (over is null)
            return;
        var insertAt = hovered.Count;
        for (var t = over.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (hovered.Contains(go))
                break;
            hovered.Insert(insertAt, go);
            ExecuteOn<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject start) where T : class, IEventSystemHandler
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var list = t.GameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T && list[i].IsActiveAndEnabled)
                    return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Sends to the nearest handling object from <paramref name="start"/> upwards; returns that object.</summary>
    private GameObject? Execute<T>(GameObject start, Action<T, PointerEventData> send) where T : class, IEventSystemHandler
    {
        var target = FindHandler<T>(start);
        if (target is not null)
            ExecuteOn(target, send);
        return target;
    }

    /// <summary>Sends to every enabled handler on the object; a failing handler is logged and the rest still hear it.</summary>
    private void ExecuteOn<T>(GameObject target, Action<T, PointerEventData> send) where T : class, IEventSystemHandler
    {
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not T handler || !list[i].IsActiveAndEnabled)
                continue;
            try
            {
                send(handler, pointer);
            }
            catch (Exception e)
            {
                Log.Error($"{typeof(T).Name} on {target.Name} failed: {e}");
            }
        }
    }
}
