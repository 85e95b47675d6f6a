using System.Collections;
using Spindle.Host.Animation;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// A UI control the pointer can highlight, press and select. Its selection state follows the pointer
/// (over it, held on it), the event system's selection and whether it is interactable (its own flag and
/// the canvas groups above it); every change is shown by its transition: a colour tint of the target
/// graphic, a sprite swap on the target image, or an animator trigger.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None,
        ColorTint,
        SpriteSwap,
        Animation,
    }

    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    private bool interactable = true;

    /// <summary>How state changes show.</summary>
    public Transition transition = Transition.ColorTint;

    /// <summary>The graphic tinted (and scaled by custom transitions); usually the control's own image.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.DefaultColorBlock;

    public SpriteState spriteState;

    public AnimationTriggers animationTriggers = new();

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value && EventSystem.Current is { } events && events.CurrentSelectedGameObject == owner)
                events.SetSelectedGameObject(null);
            OnSetProperty();
        }
    }

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            OnSetProperty();
        }
    }

    /// <summary>The target graphic as an image (for sprite swaps), if it is one.</summary>
    public Image? Image => targetGraphic as Image;

    public Animator? Animator => GetComponent<Animator>();

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>The state the control is in now, worked out from the pointer, the selection and interactability.</summary>
    protected SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (IsPointerDown)
                return SelectionState.Pressed;
            if (HasSelection)
                return SelectionState.Selected;
            if (IsPointerInside)
                return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Its own flag and every canvas group above it allow interaction (read as they are now).</summary>
    public virtual bool IsInteractable() => interactable && (owner is null || CanvasGroup.AllowsInteraction(GameObject));

    protected bool IsActive() => IsActiveAndEnabled;

    /// <summary>Makes this the event system's selected object.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is { } events && IsActive())
            events.SetSelectedGameObject(GameObject);
    }

    protected internal override void Awake()
    {
        if (targetGraphic is null)
            targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject == owner)
            HasSelection = true;
        IsPointerDown = false;
        DoStateTransition(CurrentSelectionState, true);
    }

    protected internal override void OnDisable() => InstantClearState();

    /// <summary>Forgets the pointer and selection and shows the rest state at once.</summary>
    protected virtual void InstantClearState()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        switch (transition)
        {
            case Transition.ColorTint:
                StartColorTween(Color.White, true);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(null);
                break;
            case Transition.Animation:
                TriggerAnimation(animationTriggers.normalTrigger);
                break;
        }
    }

    /// <summary>Shows <paramref name="state"/> by the transition; <paramref name="instant"/> skips the fade.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!IsActive())
            return;
        Color tint;
        Sprite? sprite;
        string trigger;
        switch (state)
        {
            case SelectionState.Highlighted:
                tint = colors.highlightedColor;
                sprite = spriteState.highlightedSprite;
                trigger = animationTriggers.highlightedTrigger;
                break;
            case SelectionState.Pressed:
                tint = colors.pressedColor;
                sprite = spriteState.pressedSprite;
                trigger = animationTriggers.pressedTrigger;
                break;
            case SelectionState.Selected:
                tint = colors.selectedColor;
                sprite = spriteState.selectedSprite;
                trigger = animationTriggers.selectedTrigger;
                break;
            case SelectionState.Disabled:
                tint = colors.disabledColor;
                sprite = spriteState.disabledSprite;
                trigger = animationTriggers.disabledTrigger;
                break;
            default:
                tint = colors.normalColor;
                sprite = null;
                trigger = animationTriggers.normalTrigger;
                break;
        }
        switch (transition)
        {
            case Transition.ColorTint:
                StartColorTween(tint * colors.colorMultiplier, instant);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(sprite);
                break;
            case Transition.Animation:
                TriggerAnimation(trigger);
                break;
        }
    }

    /// <summary>Shows the pressed state (a submit has no pointer to lift), then, after the fade time in real time, the state it is really in.</summary>
    protected void FlashPressed()
    {
        DoStateTransition(SelectionState.Pressed, false);
        StartCoroutine(ReturnAfterPress(colors.fadeDuration));
    }

    private IEnumerator ReturnAfterPress(float seconds)
    {
        if (seconds > 0f)
            yield return new WaitForSecondsRealtime(seconds);
        else
            yield return null;
        DoStateTransition(CurrentSelectionState, false);
    }

    /// <summary>Shows the current state again (a flag or the groups above changed).</summary>
    protected void OnSetProperty()
    {
        if (owner is null || !IsActive())
            return;
        DoStateTransition(CurrentSelectionState, false);
    }

    /// <summary>Call when a canvas group above changed its interactable flag, so the state shows it.</summary>
    public void OnCanvasGroupChanged() => OnSetProperty();

    private void EvaluateAndTransitionToSelectionState()
    {
        if (!IsActive() || !IsInteractable())
            return;
        DoStateTransition(CurrentSelectionState, false);
    }

    private void StartColorTween(Color target, bool instant) =>
        targetGraphic?.CrossFadeColor(target, instant ? 0f : colors.fadeDuration, true, true);

    private void DoSpriteSwap(Sprite? sprite)
    {
        if (Image is { } image)
            image.OverrideSprite = sprite;
    }

    private void TriggerAnimation(string trigger)
    {
        if (transition != Transition.Animation || string.IsNullOrEmpty(trigger) || Animator is not { } animator || !animator.IsActiveAndEnabled)
            return;
        animator.ResetTrigger(animationTriggers.normalTrigger);
        animator.ResetTrigger(animationTriggers.highlightedTrigger);
        animator.ResetTrigger(animationTriggers.pressedTrigger);
        animator.ResetTrigger(animationTriggers.selectedTrigger);
        animator.ResetTrigger(animationTriggers.disabledTrigger);
        animator.SetTrigger(trigger);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        if (IsInteractable() && EventSystem.Current is { } events)
            events.SetSelectedGameObject(GameObject);
        IsPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        IsPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }
}

/// <summary>The tints of a selectable's states, multiplied by <see cref="colorMultiplier"/>, and the fade between them.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock DefaultColorBlock => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}

/// <summary>The sprites a sprite-swap selectable shows in its states (none: the image's own sprite).</summary>
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}

/// <summary>The animator triggers an animated selectable sets in its states.</summary>
public sealed class AnimationTriggers
{
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string selectedTrigger = "Selected";
    public string disabledTrigger = "Disabled";
}
