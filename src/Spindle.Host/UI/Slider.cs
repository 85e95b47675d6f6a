/*
 * Turns pointer positions into a number, and that number into the anchors of a fill and a handle
 * rectangle. A press on the track or a drag runs through UpdateDrag, NormalizedValue and Value
 * into Set, where the stored value is clamped, rounded if need be, drawn and announced. Range and
 * rounding changes also go through Set, but silently. UpdateVisuals relies on the parents and
 * image found by UpdateCachedReferences, so the lookup has to come first whenever a rectangle is
 * replaced.
 */
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along its track. The fill
/// rectangle stretches from the start to the value (a filled image fills instead) and the handle sits
/// at the value; <see cref="OnValueChanged"/> hears every change made through <see cref="Value"/>.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public sealed class SliderEvent : UIEvent<float>
    {
    }

    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private RectTransform? fillContainer;
    private RectTransform? handleContainer;
    private Image? fillImage;
    private Direction direction;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;
    /// <summary>
    /// Where inside the handle the pointer took hold, in the handle's local coordinates; zero when
    /// the press landed elsewhere on the track.
    /// </summary>
    private Vector2 grabOffset;
    private SliderEvent onValueChanged = new();

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateCachedReferences();
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateCachedReferences();
            UpdateVisuals();
        }
    }

    public Direction SliderDirection
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, false);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
            // Set returns early if the value still fits, yet its fraction has moved: value 5 drops
            // from 0.5 to 0.25 when a range of 0 to 10 becomes 0 to 20.
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            // Rounds the stored value itself, so 2.6 becomes 3 and stays 3 when the flag is turned
            // off again.
            Set(this.value, false);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => wholeNumbers ? MathF.Round(value) : value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        // A range may run backwards: from 10 to 0, value 7.5 gives -2.5 / -10 = 0.25. The first
        // test avoids dividing by zero.
        get => MathF.Abs(maxValue - minValue) < 1e-6f ? 0f : Math.Clamp((Value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderEvent OnValueChanged
    {
        get => onValueChanged;
        set => onValueChanged = value;
    }

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws if its lower bound exceeds the upper, so the bounds are ordered first.
        var clamped = Math.Clamp(input, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
            clamped = MathF.Round(clamped);
        // Compared after clamping and rounding, so dragging within one whole step, or past an end,
        // raises no further events.
        if (value == clamped)
            return;
        value = clamped;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(clamped);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateCachedReferences();
        Set(value, false);
        // Needed even after Set, which draws nothing when the value is unchanged.
        UpdateVisuals();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        // An event of its own keeps the source's listeners from hearing the clone's changes.
        onValueChanged = new SliderEvent();
    }

    private void UpdateCachedReferences()
    {
        fillContainer = fillRect?.Parent as RectTransform;
        fillImage = fillRect?.GameObject.GetComponent<Image>();
        handleContainer = handleRect?.Parent as RectTransform;
    }

    /// <summary>
    /// At n = 0.3 the fill spans 0 to 0.3 of its parent along the axis, or 0.7 to 1 when reversed;
    /// across the axis it spans the whole parent. A filled image keeps full anchors and shows n by
    /// its fill amount.
    /// </summary>
    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect is not null && fillContainer is not null)
        {
            var anchorMin = Vector2.Zero;
            var anchorMax = Vector2.One;
            if (fillImage is { ImageType: Image.Type.Filled })
            {
                fillImage.FillAmount = n;
            }
            else if (Reversed)
            {
                SetAxis(ref anchorMin, 1f - n);
            }
            else
            {
                SetAxis(ref anchorMax, n);
            }
            fillRect.AnchorMin = anchorMin;
            fillRect.AnchorMax = anchorMax;
        }
        if (handleRect is not null && handleContainer is not null)
        {
            var anchorMin = Vector2.Zero;
            var anchorMax = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Both anchors meet at one point, so the handle moves along the axis without
            // stretching.
            SetAxis(ref anchorMin, at);
            SetAxis(ref anchorMax, at);
            handleRect.AnchorMin = anchorMin;
            handleRect.AnchorMax = anchorMax;
        }
    }

    private void SetAxis(ref Vector2 v, float at)
    {
        if (Axis == 0)
            v.X = at;
        else
            v.Y = at;
    }

    /// <summary>
    /// Checked again on each drag event, so a slider disabled in mid-drag stops following the
    /// pointer.
    /// </summary>
    private bool MayDrag(PointerEventData eventData) => IsActive() && IsInteractable() && eventData.Button == PointerButton.Left;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        grabOffset = Vector2.Zero;
        if (handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.Position, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            // Grabbed by the handle: it keeps its place under the pointer instead of jumping to it.
            grabOffset = local;
            return;
        }
        UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        // The handle's parent is preferred as the track because the handle's anchors are fractions
        // of it.
        var track = handleContainer ?? fillContainer;
        if (track is null)
            return;
        var rect = track.Rect;
        var length = Axis == 0 ? rect.Width : rect.Height;
        if (length <= 0f)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        // Measures from the track's minimum corner, less the grab point. With length 200, minimum
        // -100, pointer at -40 and grab offset 10, this gives 50, so t is 0.25, or 0.75 when
        // reversed.
        local -= rect.Min + grabOffset;
        var t = Math.Clamp((Axis == 0 ? local.X : local.Y) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
