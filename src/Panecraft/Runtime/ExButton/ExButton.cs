using Spindle.Host.Input;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// The base of the game's buttons. It takes at most one click per <see cref="timeIntervalBetweenEachClick"/>
/// of real time, can report "ui_track" for the click, and in <see cref="ExSelectable.Mode.Extension"/>
/// with a button transition hands the press to it: the click is raised (and tracked) when the press
/// animation reaches its pose.
/// </summary>
public class ExButton : ExSelectable, IPointerClickHandler, ISubmitHandler
{
    public const float DEFAULT_CLICK_INTERVAL = 0.35f;

    public sealed class ButtonClickedEvent : UIEvent
    {
    }

    public float timeIntervalBetweenEachClick = DEFAULT_CLICK_INTERVAL;

    /// <summary>When set, transitions raise the click without their click sound.</summary>
    public bool overrideAudio;

    public ButtonClickedEvent onClick = new();

    public bool isTracking;

    public string? buttonName;

    public string? placement;

    /// <summary>Real time since start-up before which a press is ignored.</summary>
    protected float nextTimeClick;

    public bool OverrideAudio
    {
        get => overrideAudio;
        set => overrideAudio = value;
    }

    public ButtonClickedEvent OnClick
    {
        get => onClick;
        set => onClick = value;
    }

    /// <summary>Which phase of the press animation the button is in (the transitions' own flag).</summary>
    public bool IgnoreClick { get; set; }

    /// <summary>The one road of a click: refused while inactive, not interactable or inside the interval.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable())
            return;
        var now = (float)Time.RealtimeSinceStartup;
        if (now < nextTimeClick)
            return;
        if (currentMode != Mode.Normal && customTransition is ExButtonTransition transition)
        {
            transition.OnClick(this);
            return;
        }
        TrackingClick();
        RaiseEventClick();
    }

    /// <summary>Reports "ui_track" for this click when the button is tracked.</summary>
    public void TrackingClick()
    {
        if (isTracking)
            PanecraftServices.Tracker?.TrackClick(placement, buttonName);
    }

    /// <summary>Starts the click interval and tells the listeners; transitions call it when their press lands.</summary>
    public void RaiseEventClick()
    {
        nextTimeClick = (float)Time.RealtimeSinceStartup + timeIntervalBetweenEachClick;
        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActive() && IsInteractable())
            FlashPressed();
    }

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onClick = new ButtonClickedEvent();
    }
}
