/*
 * Checks that clicks on tracked buttons become ui_track events, both with a tracker installed by
 * hand and with the one the game boot installs. The constructor makes the static tracker ready
 * with a memory sink and connects the buttons to it through PanecraftServices.Tracker; Dispose
 * undoes both. Button builds the button that each test clicks.
 */
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.PerformanceTracker;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.PerformanceTracker;

public sealed class UiClickTrackerTests : IDisposable
{
    private readonly MemoryAnalyticsSink sink = new();
    private readonly GameHost host = GameHost.Create();

    public UiClickTrackerTests()
    {
        TrackerManager.Sink = sink;
        // Removes the user id entry written on becoming ready, so the tests can expect a single
        // entry.
        TrackerManager.OnTrackerReady += sink.Clear;
        TrackerManager.NotifyTrackerReadyEvent();
        PanecraftServices.Tracker = new UiClickTracker();
    }

    public void Dispose()
    {
        PanecraftServices.Tracker = null;
        HostState.Begin();
    }

    private static ExButton Button(ExSelectableTransition? transition = null)
    {
        var go = GameObject.CreateUI("play");
        // The object stays inactive until all fields are set, so the button first becomes active
        // with its tracking, mode and transition in place.
        go.SetActive(false);
        go.AddComponent<Image>();
        var button = go.AddComponent<ExButton>();
        button.isTracking = true;
        button.placement = "home";
        button.buttonName = "play";
        if (transition is not null)
        {
            button.currentMode = ExSelectable.Mode.Extension;
            button.customTransition = transition;
        }
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void TheBootHandsTheAnalyticsToTheButtons()
    {
        // Without the tracker from the constructor, only the boot inside LevelRun can connect the
        // buttons.
        PanecraftServices.Tracker = null;
        var run = new LevelRun(levelIndex: 0);
        Button().OnPointerClick(new PointerEventData());
        Assert.Contains(run.Analytics.Entries, e => e.Name == "ui_track" && e.Pairs().Contains("button_name=play"));
    }

    [Fact]
    public void ATrackedClickGoesOutAsUiTrack()
    {
        Button().OnPointerClick(new PointerEventData());
        var entry = Assert.Single(sink.Entries);
        Assert.Equal("ui_track", entry.Name);
        Assert.Equal(["placement=home", "action_type=_action", "button_name=play", "action_name=_click"], entry.Pairs());
    }

    [Fact]
    public void AClickPressedThroughATransitionIsTrackedAndPlaysItsCueOnTheSoundChannel()
    {
        var channel = DataAsset.Create<AudioCueEventChannelSO>();
        var played = new List<string>();
        // Stands in for the audio player: it notes the cue's name and returns null for the handle.
        channel.OnAudioCuePlayRequested = (cue, _, _) => { played.Add(cue.Name); return null; };
        var transition = DataAsset.Create<SimpleButtonTransitions>();
        transition.speedIn = 4f;
        transition.speedOut = 4f;
        transition.audioClick = new AudioCue
        {
            m_AudioCue = DataAsset.Create<AudioCueSingleSO>("click"),
            m_AudioCueEventChannel = channel,
            m_AudioConfiguration = DataAsset.Create<AudioConfigurationSO>(),
        };
        Button(transition).Press();
        // With a transition the click is not sent at once; it follows within the next frames, so
        // both moments are checked.
        Assert.Empty(sink.Entries);
        host.RunFrames(30);
        Assert.Equal(["click"], played);
        Assert.Equal("ui_track", Assert.Single(sink.Entries).Name);
    }
}
