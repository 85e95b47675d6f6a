/*
 * Checks which presses an ExButton accepts, what it reports to the tracker and which selection
 * states it hands to its transition. The UiHost base supplies the host, input, tracker and canvas,
 * and the helpers that build buttons and click events. RecordingTransition stands in for a visual
 * transition and lists the states in order of arrival. Building a button already records Normal,
 * so tests that count later states clear the list first.
 */
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Panecraft.Tests;

public class ExButtonTests : UiHost
{
    /// <summary>Counts the states a selectable hands over.</summary>
    private sealed class RecordingTransition : ExSelectableTransition
    {
        public readonly List<SelectionState> States = new();

        /// <summary>
        /// Reads the state from the selectable, so the list is right only if TransactionState is
        /// already updated when this is called.
        /// </summary>
        public override void ChangeState(ExSelectable selectable) => States.Add(selectable.TransactionState);

        public override bool OnUpdate(ExSelectable selectable) => false;
    }

    public static TheoryData<string, string, float> PressTimes()
    {
        // The interval ends between 0.34 s, which is refused, and 0.35 s, which is accepted,
        // counted from the last accepted press. A refused press does not restart it: in the last
        // row 1.4 is only 0.1 s after the refused 1.3 but 0.4 s after the accepted 1, so it
        // counts.
        var rows = new (string Times, string Accepted)[]
        {
            ("0 0.2 0.35", "1 0 1"),
            ("0 0.34 0.36", "1 0 1"),
            ("0 0.5 0.6 0.9", "1 1 0 1"),
            ("1 1.1 1.2 1.3 1.4", "1 0 0 0 1"),
        };
        var data = new TheoryData<string, string, float>();
        // Each row must give the same answers at normal, frozen and fivefold game time. An
        // interval kept in scaled time would refuse every later press at 0, and at 5 would let the
        // press at 0.2 s through as a full second.
        foreach (var scale in new[] { 1f, 0f, 5f })
        {
            foreach (var (times, accepted) in rows)
                data.Add(times, accepted, scale);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PressTimes))]
    public void OnePressPerIntervalOfRealTimeIsAccepted(string times, string accepted, float timeScale)
    {
        Time.TimeScale = timeScale;
        var button = Button();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var expected = accepted.Split(' ').Select(int.Parse).ToArray();
        var at = times.Split(' ').Select(double.Parse).ToArray();
        for (var i = 0; i < at.Length; i++)
        {
            // The wait is taken from the clock as it stands, so float rounding in one step does
            // not carry into the next. A press at 0 needs no step.
            var wait = at[i] - Time.RealtimeSinceStartup;
            if (wait > 0)
                host.Step((float)wait);
            var before = clicks;
            button.OnPointerClick(Click());
            Assert.True(clicks - before == expected[i], $"press {i} at {at[i]} s");
        }
    }

    [Theory]
    [InlineData(PointerButton.Right)]
    [InlineData(PointerButton.Middle)]
    public void OnlyThePrimaryPointerButtonPresses(PointerButton pointer)
    {
        var button = Button();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.OnPointerClick(Click(pointer));
        Assert.Equal(0, clicks);
        // The same button then takes a tap through the input path, which shows that the zero above
        // came from the pointer button and not from a button that cannot be clicked.
        input.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ARefusedPressLeavesNoTraceAndASubmitOnANonInteractableButtonDoesNothing()
    {
        var transition = DataAssetOf<RecordingTransition>();
        var button = Button(transition);
        button.isTracking = true;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        transition.States.Clear();

        button.Interactable = false;
        var state = button.TransactionState;
        // Turning Interactable off can itself hand over a state, so the list is emptied again and
        // only the refused submit and click could fill it.
        transition.States.Clear();
        button.OnSubmit(new BaseEventData());
        button.OnPointerClick(Click());
        Assert.Equal(0, clicks);
        Assert.Empty(tracker.Clicks);
        Assert.Empty(transition.States);
        Assert.Equal(state, button.TransactionState);

        // Interactable is restored first, so that the disabled component alone accounts for the
        // refusal.
        button.Interactable = true;
        button.Enabled = false;
        button.OnPointerClick(Click());
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ATrackedButtonReportsItsPlacementAndNameOnce()
    {
        var button = Button();
        button.isTracking = true;
        button.placement = "main_menu";
        button.buttonName = "play";
        button.OnPointerClick(Click());
        // No time passes between the two clicks, so the second falls inside the interval and must
        // not be reported either.
        button.OnPointerClick(Click());
        Assert.Equal(new[] { ((string?)"main_menu", (string?)"play") }, tracker.Clicks);

        // Tracking is left at its default here, and the count stays at the one report from the
        // first button.
        var quiet = Button(name: "quiet", position: new Vector2(0f, 400f));
        quiet.OnPointerClick(Click());
        Assert.Single(tracker.Clicks);
    }

    [Fact]
    public void ASubmitFlashesPressedAndThenReturnsToTheStateTheButtonIsIn()
    {
        var transition = DataAssetOf<RecordingTransition>();
        var button = Button(transition);
        Assert.Equal(ExSelectableTransition.SelectionState.Normal, button.TransactionState);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.OnSubmit(new BaseEventData());
        Assert.Equal(1, clicks);
        Assert.Equal(ExSelectableTransition.SelectionState.Pressed, button.TransactionState);

        // Twice the fade duration leaves room for the pressed flash to end. The list was not
        // cleared, so it starts with the Normal recorded when the button was built.
        host.RunFor(button.colors.fadeDuration * 2f, FRAME);
        Assert.Equal(ExSelectableTransition.SelectionState.Normal, button.TransactionState);
        Assert.Equal(
            new[] { ExSelectableTransition.SelectionState.Normal, ExSelectableTransition.SelectionState.Pressed, ExSelectableTransition.SelectionState.Normal },
            transition.States);
    }

    [Fact]
    public void EqualStatesReachTheTransitionOnceAndAnInactiveObjectPassesNone()
    {
        var transition = DataAssetOf<RecordingTransition>();
        var button = Button(transition);
        transition.States.Clear();
        button.CustomTransition(Selectable.SelectionState.Highlighted);
        button.CustomTransition(Selectable.SelectionState.Highlighted);
        Assert.Single(transition.States);

        // With the flag off the new state is dropped altogether: TransactionState keeps
        // Highlighted and nothing is recorded.
        button.isActiveTransition = false;
        button.CustomTransition(Selectable.SelectionState.Pressed);
        Assert.Equal(ExSelectableTransition.SelectionState.Highlighted, button.TransactionState);
        button.isActiveTransition = true;

        // The flag is on again, so only the inactive canvas above the button can hold the state
        // back.
        canvas.GameObject.SetActive(false);
        button.CustomTransition(Selectable.SelectionState.Pressed);
        Assert.Equal(ExSelectableTransition.SelectionState.Highlighted, button.TransactionState);
        Assert.Single(transition.States);
    }

    [Fact]
    public void PointerStatesMapOneAboveTheHostsAndTheyShowAgainAfterTheButtonWasHidden()
    {
        var transition = DataAssetOf<RecordingTransition>();
        var button = Button(transition);
        // Moving in gives Highlighted, and the press gives Selected and then Pressed. The release
        // and the move away add a single Selected between them, because the button stays selected
        // and equal states are not passed twice.
        input.MoveTo(Centre);
        input.Press(Centre);
        input.Release();
        input.MoveTo(new Vector2(10f, 10f));
        Assert.Equal(
            new[]
            {
                // The press selects the button first, then holds it down.
                ExSelectableTransition.SelectionState.Normal, ExSelectableTransition.SelectionState.Highlighted,
                ExSelectableTransition.SelectionState.Selected, ExSelectableTransition.SelectionState.Pressed,
                ExSelectableTransition.SelectionState.Selected,
            },
            transition.States);

        transition.States.Clear();
        // The selection is dropped before hiding, otherwise the button could come back as
        // Selected. Only the last entry is compared, since deselecting and hiding may record
        // states of their own.
        EventSystem.Current!.SetSelectedGameObject(null);
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        Assert.Equal(ExSelectableTransition.SelectionState.Normal, transition.States[^1]);
    }

    private static T DataAssetOf<T>() where T : Spindle.Host.Assets.DataAsset, new() => Spindle.Host.Assets.DataAsset.Create<T>();
}
