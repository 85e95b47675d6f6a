/*
 * Moves a content rectangle by writing its AnchoredPosition from the drag handlers, the wheel
 * handler, the normalised position setters and the free movement in LateUpdate. Limits come from
 * viewBounds and contentBounds, both in the viewport's local space, so UpdateBounds has to run
 * after a move and before CalculateOffset reads them. During a drag LateUpdate leaves the position
 * alone and measures velocity; afterwards Glide spends that velocity or springs an overshoot back.
 * The prev fields hold the last snapshot, which LateUpdate compares with the current state to
 * decide whether to raise OnValueChanged.
 */
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.UI;

/// <summary>
/// Lets a content rectangle larger than its viewport be dragged and wheeled inside it. Past the content's
/// ends it springs back (elastic), stops (clamped) or goes on (unrestricted); let go, it glides on and
/// slows down. The content's parent should be the viewport (this object's rectangle without one).
/// <see cref="OnValueChanged"/> reports the normalised position (0 bottom-left, 1 top-right) once a frame
/// after anything moved, in LateUpdate; the glide runs on real time.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public sealed class ScrollRectEvent : UIEvent<Vector2>
    {
    }

    private ScrollRectEvent onValueChanged = new();
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Set by the wheel and cleared at the end of LateUpdate; while set, the elastic spring is
    /// three times slower.
    /// </summary>
    private bool scrolling;
    /// <summary>
    /// Together with contentStartPosition this is the fixed reference of a drag: OnDrag computes
    /// each position from these two, so rounding and rubber-band resistance don't build up from
    /// event to event.
    /// </summary>
    private Vector2 pointerStartLocalCursor;
    private Vector2 contentStartPosition;
    private Rect viewBounds;
    private Rect contentBounds;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private Vector2 prevPosition;

    /// <summary>
    /// May be null: the drag and wheel handlers and LateUpdate then move nothing.
    /// </summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// When false, dragging, wheel and glide leave this axis alone and CalculateOffset reports no
    /// overshoot on it. The normalised position setters still move it.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When false, drags don't build up velocity and Glide zeroes it, but an elastic overshoot
    /// still springs back.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public ScrollRectEvent OnValueChanged
    {
        get => onValueChanged;
        set => onValueChanged = value;
    }

    /// <summary>The glide speed in content units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public RectTransform ViewRect => Viewport ?? GameObject.RectTransform
        ?? throw new InvalidOperationException($"ScrollRect on {Name} needs a RectTransform.");

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the content's top, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Handlers check this first, which is what makes their later use of Content! valid.
    /// </summary>
    private bool IsActive() => IsActiveAndEnabled && Content is not null;

    /// <summary>
    /// Takes the snapshot at once, so the first LateUpdate reports only what changed after
    /// enabling.
    /// </summary>
    protected internal override void OnEnable()
    {
        UpdateBounds();
        UpdatePrevData();
    }

    /// <summary>
    /// Drops the drag and the glide, so enabling the component again doesn't resume either of them.
    /// </summary>
    protected internal override void OnDisable()
    {
        dragging = false;
        scrolling = false;
        velocity = Vector2.Zero;
    }

    /// <summary>
    /// Gives the copy an event object of its own, so listeners added to one don't fire for the
    /// other.
    /// </summary>
    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onValueChanged = new ScrollRectEvent();
    }

    /// <summary>
    /// Stops the glide without waiting for OnBeginDrag. An overshoot still springs back, because
    /// LateUpdate also acts on a non-zero offset.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive())
            return;
        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out pointerStartLocalCursor);
        contentStartPosition = Content!.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || !IsActive())
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, eventData.PressEventCamera, out var cursor))
            return;
        UpdateBounds();
        var position = contentStartPosition + (cursor - pointerStartLocalCursor);
        // The argument is the move still to be made from the current position, since contentBounds
        // describes the content where it is now. Adding the result puts the position exactly on
        // the limit.
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            // Gives back part of the overshoot just removed. With a view 100 wide and the content
            // pulled 100 past its left end, offset.X is -100 and RubberDelta about -35.5, so the
            // content rests 35.5 past the limit.
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive())
            return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Turning the wheel away from the player shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // With one free axis, the stronger wheel direction drives it, so a sideways wheel still
        // scrolls a vertical list.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        if (eventData.IsScrolling)
            scrolling = true;
        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped movement is limited here; an elastic overshoot is left for LateUpdate to
        // pull back.
        if (Movement == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null)
            return;
        UpdateBounds();
        var deltaTime = Time.UnscaledDeltaTime;
        // A zero delta asks how far the content is out of its limits right now.
        var offset = CalculateOffset(Vector2.Zero);
        // A frame with no elapsed time would divide by zero in the drag velocity below.
        if (deltaTime > 0f)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
            {
                var position = content.AnchoredPosition;
                position.X = Glide(0, position.X, offset.X, deltaTime);
                position.Y = Glide(1, position.Y, offset.Y, deltaTime);
                // Gliding can carry the content past its end within one frame, so the new position
                // is limited before it is written.
                if (Movement == MovementType.Clamped)
                    position += CalculateOffset(position - content.AnchoredPosition);
                SetContentAnchoredPosition(position);
            }
            if (dragging && Inertia)
            {
                // prevPosition equals the position at the end of the previous LateUpdate, so this
                // is one frame's movement. Blending smooths it: at 0.02 s a frame, 20% of the new
                // speed is taken. Holding the pointer still lets the velocity fade before release.
                var dragVelocity = (content.AnchoredPosition - prevPosition) / deltaTime;
                velocity = Vector2.Lerp(velocity, dragVelocity, MathF.Min(deltaTime * 10f, 1f));
            }
        }
        // Comparing the bounds as well reports a resized view or content whose anchored position
        // didn't change.
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.AnchoredPosition != prevPosition)
        {
            onValueChanged.Invoke(NormalizedPosition);
            // Runs after the listeners, so a move they make through the normalised position is
            // part of the snapshot and isn't reported again next frame.
            UpdatePrevData();
        }
        scrolling = false;
    }

    /// <summary>One axis of the free movement: spring back from an overshoot, or glide on and slow down.</summary>
    private float Glide(int axis, float position, float offset, float deltaTime)
    {
        var speed = axis == 0 ? velocity.X : velocity.Y;
        if (Movement == MovementType.Elastic && offset != 0f)
        {
            var smoothTime = scrolling ? Elasticity * 3f : Elasticity;
            // The target is the limit itself. The current speed goes in, so a glide that runs past
            // the end slows and turns back smoothly.
            position = SmoothDamp(position, position + offset, ref speed, smoothTime, deltaTime);
            if (MathF.Abs(speed) < 1f)
                speed = 0f;
        }
        else if (Inertia)
        {
            // The power makes the slowdown independent of frame rate: at 0.135, a speed of 1000
            // falls to 135 after one second however many frames that takes. Below 1 unit per
            // second it stops, as the decay alone wouldn't reach zero.
            speed *= MathF.Pow(DecelerationRate, deltaTime);
            if (MathF.Abs(speed) < 1f)
                speed = 0f;
            position += speed * deltaTime;
        }
        else
        {
            speed = 0f;
        }
        if (axis == 0)
            velocity.X = speed;
        else
            velocity.Y = speed;
        return position;
    }

    /// <summary>
    /// Restores the locked axes before writing, and refreshes the bounds after a move so later
    /// limit checks see the new place. Content must not be null.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = Size(contentBounds, axis), viewSize = Size(viewBounds, axis);
        float contentMin = Min(contentBounds, axis), viewMin = Min(viewBounds, axis);
        // Nothing is hidden, so there is no range to divide by, and the answer is one end or the
        // other.
        if (contentSize <= viewSize || MathF.Abs(contentSize - viewSize) < 1e-5f)
            return viewMin > contentMin ? 1f : 0f;
        // A view of 0 to 100 over content of -50 to 250 gives 50 / 200 = 0.25. An overshoot gives
        // values below 0 or above 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        var content = Content;
        if (content is null)
            return;
        UpdateBounds();
        var hidden = Size(contentBounds, axis) - Size(viewBounds, axis);
        // Inverse of the getter: with that view and content, value 1 puts the content's minimum at
        // -200, a move of -150. The value isn't clamped.
        var contentMinTarget = Min(viewBounds, axis) - value * hidden;
        var anchored = content.AnchoredPosition;
        var current = axis == 0 ? anchored.X : anchored.Y;
        var target = current + contentMinTarget - Min(contentBounds, axis);
        if (MathF.Abs(current - target) <= 0.01f)
            return;
        if (axis == 0)
        {
            anchored.X = target;
            // Without this the old glide would carry the content away from the position just set.
            velocity.X = 0f;
        }
        else
        {
            anchored.Y = target;
            velocity.Y = 0f;
        }
        content.AnchoredPosition = anchored;
        UpdateBounds();
    }

    private void UpdatePrevData()
    {
        prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
    }

    /// <summary>The viewport's rectangle and the content's, in the viewport's space; a content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        var content = Content;
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        // Going through world corners takes the content's own scale and rotation into account; a
        // rotated content counts as its enclosing upright box.
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var pivot = content.Pivot;
        var excess = viewBounds.Size - size;
        // Grows a small content to the view's size around its pivot. Content 0 to 40 with pivot 0
        // in a view of 0 to 100 has its centre moved from 20 to 50, giving 0 to 100: the left edge
        // holds and no overshoot is seen.
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside its limits.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            // Each value is the move that would line up one pair of edges. A negative minOffset
            // means a gap at the left, a positive maxOffset one at the right; the 0.001 margin
            // keeps rounding from counting as overshoot.
            var maxOffset = viewBounds.XMax - max.X;
            var minOffset = viewBounds.XMin - min.X;
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (Vertical)
        {
            var maxOffset = viewBounds.YMax - max.Y;
            var minOffset = viewBounds.YMin - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    private static float Size(Rect r, int axis) => axis == 0 ? r.Width : r.Height;

    private static float Min(Rect r, int axis) => axis == 0 ? r.XMin : r.YMin;

    /// <summary>Pulling past the end meets growing resistance: the content moves less than the pointer.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        // The floor keeps an Elasticity of 0 from dividing by zero; the spring then settles almost
        // at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x without calling Exp: for x = 1 it gives 0.368.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Both comparisons agree when the step reached or crossed the target, from either side; it
        // then lands there at rest instead of swinging past.
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }
}
