/*
 * Checks toast messages and the tap-to-continue prompt against a game host whose time moves only
 * when a test steps or runs it. The constructor installs the UI on a backend that draws nothing,
 * then builds the toast canvas with a cue whose channel writes to a list instead of making sound.
 * Tests then raise toasts through static calls on the manager, advance the host, and read back the
 * counts, the active child objects and the list of cues. xUnit makes a new instance for each test
 * case, so the fields start afresh.
 */
using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.UI;
using Spindle.Game.UI.Toast;
using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Tests.UI;

public sealed class ToastTests
{
    /// <summary>Seconds from a toast's show to its end.</summary>
    private const float LIFE = 0.25f + 1.4f + 0.35f;

    private readonly GameHost host = GameHost.Create();
    private readonly List<string> played = new();
    private readonly ToastManager manager;

    /// <summary>
    /// The UI runtime goes in before the canvas is built on it, and the closing step gives the new
    /// objects one frame before a test looks at them.
    /// </summary>
    public ToastTests()
    {
        UiRuntime.Install(host, new NullRenderBackend());
        var channel = DataAsset.Create<AudioCueEventChannelSO>();
        // Stands in for playback: the name of the requested cue is recorded, and null is returned
        // because no sound was started.
        channel.OnAudioCuePlayRequested = (cue, _, _) =>
        {
            played.Add(cue.Name);
            return null;
        };
        var cue = new AudioCue
        {
            m_AudioCue = DataAsset.Create<AudioCueSingleSO>("refuse"),
            m_AudioCueEventChannel = channel,
            m_AudioConfiguration = DataAsset.Create<AudioConfigurationSO>(),
        };
        manager = ToastCanvas.Build(cue);
        host.Step();
    }

    /// <summary>
    /// Reads the active toasts in child order, which is what lets a test compare texts by position.
    /// Inactive children, such as toasts waiting for reuse, are left out.
    /// </summary>
    private List<ToastDynamicText> Shown()
    {
        var toasts = new List<ToastDynamicText>();
        for (var i = 0; i < manager.Transform.ChildCount; i++)
        {
            var child = manager.Transform.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<ToastDynamicText>() is { } toast)
                toasts.Add(toast);
        }
        return toasts;
    }

    [Fact]
    public void The_canvas_hides_until_a_toast_shows_and_until_the_last_one_ends()
    {
        Assert.False(manager.GameObject.ActiveSelf);

        ToastManager.Dynamic("first", AudioType.None);
        host.RunFor(1f);
        ToastManager.Dynamic("second", AudioType.None);
        Assert.True(manager.GameObject.ActiveSelf);
        Assert.Equal(2, ToastManager.ToastCount);

        // The first toast is now 2.1 s old, just past its 2.0 s life, while the second is only 1.1
        // s old. The next second takes the second one to 2.1 s as well.
        host.RunFor(LIFE - 1f + 0.1f);
        Assert.Equal(1, ToastManager.ToastCount);
        Assert.True(manager.GameObject.ActiveSelf);
        host.RunFor(1f);
        Assert.Equal(0, ToastManager.ToastCount);
        Assert.False(manager.GameObject.ActiveSelf);
    }

    [Fact]
    public void Three_toasts_at_once_use_three_texts_and_a_fourth_reuses_the_oldest_returned()
    {
        ToastManager.Dynamic("one", AudioType.None);
        host.Step();
        ToastManager.Dynamic("two", AudioType.None);
        host.Step();
        ToastManager.Dynamic("three", AudioType.None);
        var three = Shown();
        Assert.Equal(3, three.Count);
        Assert.Equal(["one", "two", "three"], three.Select(t => t.text!.Text));

        host.RunFor(LIFE + 0.1f);
        Assert.Empty(Shown());
        Assert.Equal(3, manager.Idle);
        ToastManager.Dynamic("four", AudioType.None);

        var reused = Assert.Single(Shown());
        // Idle toasts come back first in, first out: "one" ended first, so its object carries
        // "four". Taking the latest returned would give three[2] instead.
        Assert.Same(three[0], reused);
        Assert.Equal("four", reused.text!.Text);
    }

    [Fact]
    public void A_toast_grows_in_from_nothing_and_is_sized_to_its_text_the_frame_after()
    {
        ToastManager.Dynamic("Life is full.", AudioType.None);
        var toast = Assert.Single(Shown());
        // No frame has run since the show, so this is the starting scale.
        Assert.Equal(Vector3.Zero, toast.Transform.LocalScale);

        host.RunFor(0.5f);

        Assert.Equal(Vector3.One, toast.Transform.LocalScale);
        var height = toast.GameObject.RectTransform!.SizeDelta.Y;
        Assert.Equal(ToastCanvas.PADDING + toast.text!.PreferredHeight, height, 3);
    }

    [Theory]
    [InlineData(AudioType.NotEnough, true)]
    [InlineData(AudioType.None, false)]
    public void Only_a_not_enough_toast_plays_its_cue(AudioType type, bool sound)
    {
        ToastManager.Dynamic("Not enough coins", type);

        Assert.Equal(sound ? ["refuse"] : [], played);
    }

    [Fact]
    public void Channel_toasts_never_play_the_cue()
    {
        DataAsset.Create<ToastChannel>().Dynamic("Life is full.");

        Assert.Empty(played);
        Assert.Equal("Life is full.", Assert.Single(Shown()).text!.Text);
    }

    [Fact]
    public void Tap_to_continue_without_its_caption_fades_the_text_of_its_first_child()
    {
        var go = GameObject.CreateUI("Tap To Continue");
        go.SetActive(false);
        var child = GameObject.CreateUI("Caption");
        child.Transform.SetParent(go.Transform, false);
        var caption = child.AddComponent<TextComponent>();
        // Starts opaque, so the zero alpha checked after ShowFade must have been set by the fade
        // itself.
        caption.Color = new Color(1f, 1f, 1f, 1f);
        var tap = go.AddComponent<TapToAction>();
        go.SetActive(true);
        tap.Hide();

        tap.ShowFade(interactable: true);
        Assert.True(go.ActiveSelf);
        Assert.True(tap.Interactable);
        Assert.Equal(0f, caption.Color.A);
        host.RunFor(0.2f);

        // The test never assigned tapToContinueText, so the component found the caption among its
        // children.
        Assert.Same(caption, tap.tapToContinueText);
        Assert.Equal(1f, caption.Color.A);
    }

    [Fact]
    public void Tap_to_continue_can_show_after_a_delay_on_real_time()
    {
        var go = GameObject.CreateUI("Tap To Continue");
        var tap = go.AddComponent<TapToAction>();
        tap.Hide();
        // Scaled time now stands still, so only a delay counted on unscaled time can end. The 0.5
        // s delay is checked at 0.4 s and again at 0.6 s.
        Spindle.Host.Timing.Time.TimeScale = 0f;

        tap.DelayShow(0.5f, ignoreTimeScale: true).Forget();
        host.RunFor(0.4f);
        Assert.False(go.ActiveSelf);
        host.RunFor(0.2f);

        Assert.True(go.ActiveSelf);
    }
}
