/*
 * Exercises the settings popup, which also serves as the pause popup when it is opened with data.
 * The switch tests press a button and then compare the stored preference, the system it controls
 * and the picture shown. The version tests count taps at exact times, using TestClock and frames
 * of 1/64 s, until the developer code window appears; EnterCode then works that window through
 * pointer and key input. TestClock must be restarted after the popup is open and before the first
 * timed tap.
 */
using Panecraft;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Game.UI.Setting;
using Spindle.Host.Assets;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Tests.UI;

public sealed class SettingPopupTests
{
    private readonly PopupRig rig = new();

    private PopupSettingView Open(object? data = null) => rig.Open<PopupSettingElement, PopupSettingView>(data);

    /// <summary>
    /// Finds a switch by the name of its object, inactive ones included. It throws if there is none
    /// or more than one, so row names must stay unique within the popup.
    /// </summary>
    private static SwitchSpriteButton Switch(PopupSettingView view, string row) =>
        view.GameObject.GetComponentsInChildren<SwitchSpriteButton>(includeInactive: true).Single(b => b.Name == row);

    public static TheoryData<string, string> AudioRows => new()
    {
        { "Music", AudioManager.MUSIC_VOLUME },
        { "Sound", AudioManager.SFX_VOLUME },
    };

    [Theory]
    [MemberData(nameof(AudioRows))]
    public void An_audio_switch_stores_its_volume_tells_the_audio_manager_and_shows_it_on_the_next_opening(string row, string key)
    {
        var view = Open();
        var button = Switch(view, row);
        Assert.True(button.toggleImage!.IsOn);
        Assert.Same(button.enableSprite, button.graphic!.Sprite);

        rig.Press(button);

        // The fallback of -1 tells a stored 0 from a missing key, which would otherwise look the
        // same.
        Assert.Equal(0f, rig.Prefs.GetFloat(key, -1f));
        Assert.Equal(0f, rig.Context.Audio.Manager.GetGroupVolume(key));
        Assert.False(button.toggleImage.IsOn);
        Assert.Same(button.disableSprite, button.graphic.Sprite);

        view.OnKeyBack();
        rig.RunUntilIdle();
        Assert.False(rig.IsOpen<PopupSettingElement>());
        // The switch is looked up again after reopening, so its state has to come from what was
        // stored and not from the reference held above.
        var again = Switch(Open(), row);
        Assert.False(again.toggleImage!.IsOn);
        Assert.Same(again.disableSprite, again.graphic!.Sprite);

        rig.Press(again);
        Assert.Equal(1f, rig.Prefs.GetFloat(key, -1f));
        Assert.Equal(1f, rig.Context.Audio.Manager.GetGroupVolume(key));
        Assert.True(again.toggleImage.IsOn);
    }

    [Fact]
    public void A_volume_stored_below_full_shows_off_and_a_click_stores_and_raises_full()
    {
        // Stored before the popup opens, because the switch takes its state from the preference on
        // opening.
        rig.Prefs.SetFloat(AudioManager.SFX_VOLUME, 0.5f);
        var raised = new List<float>();
        // Listening starts before the opening, so the single value expected below also proves that
        // opening the popup raises nothing.
        rig.Context.Audio.SfxVolumeChannel.OnEventRaised += raised.Add;
        var button = Switch(Open(), "Sound");
        Assert.False(button.IsEnable());
        Assert.False(button.toggleImage!.IsOn);

        rig.Press(button);

        // Switching on goes to full volume; the earlier 0.5 is not restored.
        Assert.Equal(1f, rig.Prefs.GetFloat(AudioManager.SFX_VOLUME, -1f));
        Assert.Equal([1f], raised);
    }

    [Fact]
    public void The_vibration_switch_stores_its_preference_and_silences_the_haptics()
    {
        var button = Switch(Open(), "Vibration");
        rig.Press(button);
        // A player's second tap comes after the button has sprung back and its click interval has passed.
        rig.Host.RunFor(0.5f);

        Assert.Equal(0f, rig.Prefs.GetFloat(VibrationButton.PREF_KEY, -1f));
        Assert.False(Haptics.Enabled);
        // Asks for a pulse while haptics are off. The empty record also shows that the press which
        // turned them off played none.
        Haptics.Success();
        Assert.Empty(rig.Haptics.Played);

        rig.Press(button);
        Assert.Equal(1f, rig.Prefs.GetFloat(VibrationButton.PREF_KEY, -1f));
        Assert.True(Haptics.Enabled);
    }

    [Fact]
    public void From_the_menu_it_is_the_settings_with_the_version_and_from_a_level_the_pause_with_a_home_button()
    {
        var settings = Open();
        Assert.Equal("Settings", settings.title!.Text);
        Assert.Equal("v" + Spindle.Host.Hosting.Application.Version, settings.version!.Text);
        Assert.True(settings.versionButton!.ActiveInHierarchy);
        Assert.False(settings.goHomeButton!.ActiveInHierarchy);
        settings.OnKeyBack();
        rig.RunUntilIdle();

        // The data passed at opening picks the face: none gives the settings with the version row,
        // true gives the pause with the home button in its place.
        var pause = Open(true);
        Assert.Equal("Pause", pause.title!.Text);
        Assert.False(pause.versionButton!.ActiveInHierarchy);
        Assert.True(pause.goHomeButton!.ActiveInHierarchy);

        rig.Press(pause.goHomeButton.GetComponent<ExButton>()!);
        rig.RunUntilIdle();
        // Home does not leave the level directly. It opens the quit-level popup once, passing true
        // as its data.
        Assert.Equal([true], rig.Opened[typeof(PopupQuitLevelElement)]);
    }

    [Fact]
    public void Privacy_and_terms_open_their_pages_outside_the_game()
    {
        var view = Open();
        var links = AppLinks.Load();
        rig.Press(view.policyButton!);
        rig.Press(view.termsButton!);

        // The order matters as well: privacy was pressed first, so its address must come first.
        Assert.Equal([links.privacyAddress, links.termsAddress], rig.Browser.Opened);
        Assert.All(rig.Browser.Opened, url => Assert.StartsWith("https://", url));
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_it()
    {
        var view = Open();
        rig.Press(view.closeButton!);
        rig.RunUntilIdle();
        Assert.False(rig.IsOpen<PopupSettingElement>());

        Open();
        rig.Back();
        Assert.False(rig.IsOpen<PopupSettingElement>());
    }

    /// <summary>Seconds between the taps on the version, and whether the window is up after the last.</summary>
    public static TheoryData<float[], bool> Gestures => new()
    {
        { Repeat(0.5f, 9), true },
        // The ninth and tenth taps 0.9 s apart still count.
        { [.. Repeat(0.3f, 8), 0.9f], true },
        { Repeat(0.5f, 8), false },
        // A pause of a second starts the count again at 1: nine more taps make only a count of ten.
        { [.. Repeat(0.3f, 4), 1f, .. Repeat(0.3f, 8)], false },
        { [.. Repeat(0.3f, 4), 1f, .. Repeat(0.3f, 9)], true },
        { [.. Repeat(0.3f, 4), 1.5f, .. Repeat(0.3f, 9)], true },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Ten_quick_taps_on_the_version_open_the_developer_code_window(float[] gaps, bool opens)
    {
        var view = Open();
        var point = UiTap.CentreOf(view.versionButton!.GetComponent<ExButton>()!);
        // From a clock at zero, frames of 1/64 s keep the game time exact: a gap of 1 s is exactly one second.
        TestClock.Restart();
        // This first tap precedes the gaps, so a row of nine gaps makes ten taps.
        TapAt(point);
        foreach (var gap in gaps)
        {
            // Gaps are measured from click to click. A tap uses two frames and clicks on the
            // second, so those two are taken off: 0.5 s is 32 frames, 30 of waiting and 2 of
            // tapping.
            rig.Host.RunFor(gap - 2 * FRAME, FRAME);
            TapAt(point);
        }
        // A window that was never added and one that has been destroyed both count as closed.
        Assert.Equal(opens, view.GetComponent<BecomeDeveloperGUI>() is { IsAlive: true });
    }

    /// <summary>
    /// A power of two is held exactly in a float, so adding up frames brings no rounding error;
    /// 1/60 would drift and blur the limit at one second.
    /// </summary>
    private const float FRAME = 1f / 64f;

    /// <summary>A tap in two frames; the click lands on the second.</summary>
    private void TapAt(System.Numerics.Vector2 point)
    {
        rig.Input.Source.Press(point);
        rig.Host.Step(FRAME);
        rig.Input.Source.Release();
        rig.Host.Step(FRAME);
    }

    /// <summary>Ten taps on the version, 0.2 s apart.</summary>
    private void TenTaps(System.Numerics.Vector2 point, int count = 10)
    {
        for (var i = 0; i < count; i++)
        {
            TapAt(point);
            // With the tap's own two frames, clicks come about 0.23 s apart, well inside the
            // second that would restart the count.
            rig.Host.RunFor(0.2f, FRAME);
        }
    }

    /// <summary>Types a code into the window's field and presses Enter, through the pointer and keys.</summary>
    private void EnterCode(string code)
    {
        // The window is drawn in immediate mode, so its field can only be found in the items of
        // the last pass; these frames make sure there has been one.
        rig.Host.RunFrames(2, FRAME);
        var field = GUI.LastPass.First(i => i.Kind == GuiItemKind.TextField);
        TapAt(field.PointerPosition(Screen.Height));
        rig.Input.Source.Type(code);
        // The typed text needs a pass of its own before the button is looked up and pressed.
        rig.Host.RunFrames(2, FRAME);
        TapAt(GUI.LastPass.First(i => i.Kind == GuiItemKind.Button && i.Text == BecomeDeveloperGUI.ENTER).PointerPosition(Screen.Height));
        rig.Host.Step(FRAME);
    }

    /// <summary>
    /// Both rows close the window, and only the first stores developer mode. As 0 is also the
    /// fallback when reading, the second row holds when nothing was stored at all.
    /// </summary>
    [Theory]
    [InlineData("wzfvcs40", 1)]
    [InlineData("letmein", 0)]
    public void The_window_closes_on_enter_storing_developer_mode_only_for_the_code_and_taps_open_it_again_only_after_ten_more(string code, int stored)
    {
        var view = Open();
        var point = UiTap.CentreOf(view.versionButton!.GetComponent<ExButton>()!);
        TestClock.Restart();
        TenTaps(point);
        Assert.Single(view.GameObject.GetComponents<BecomeDeveloperGUI>());
        // While it is up the popup takes no taps.
        TenTaps(point, 3);
        // The three taps were not counted, otherwise this would be 13.
        Assert.Equal(10, view.countTap);

        EnterCode(code);
        Assert.Empty(view.GameObject.GetComponents<BecomeDeveloperGUI>());
        Assert.Equal(stored, rig.Prefs.GetInt(DebugUtility.k_isDeveloper, 0));
        Assert.True(rig.IsOpen<PopupSettingElement>());

        // Typing the code took the count past its second: five more taps start it again and open nothing.
        TenTaps(point, 5);
        Assert.Equal(5, view.countTap);
        Assert.Empty(view.GameObject.GetComponents<BecomeDeveloperGUI>());

        // A second without taps drops the five already counted, so the window that follows needs
        // ten new taps and not just five more.
        rig.Host.RunFor(1f, FRAME);
        TenTaps(point);
        Assert.Single(view.GameObject.GetComponents<BecomeDeveloperGUI>());
    }

    private static float[] Repeat(float gap, int count) => Enumerable.Repeat(gap, count).ToArray();
}
