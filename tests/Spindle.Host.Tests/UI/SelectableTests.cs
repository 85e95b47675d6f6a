/*
 * Drives buttons with simulated pointer and key input and checks their tint, clicks, selection and
 * override sprite. xUnit makes a new instance for each test, so the constructor gives each one a
 * fresh host and input simulator. Input takes effect as soon as it is sent, but a colour fade
 * moves only while the host is stepped, so the tint checks first run the host for longer than the
 * fade. The current event system is static state: the tests read the selection from it, and one
 * test clears it and puts it back.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.UI;

namespace Spindle.Host.Tests.UI;

public class SelectableTests
{
    /// <summary>
    /// The middle of the fixture's 1080×2280 screen, where a button at anchored position zero sits.
    /// Pointer positions count y upwards, so adding to Y moves towards the top.
    /// </summary>
    private static readonly Vector2 centre = new(540f, 1140f);
    /// <summary>
    /// Misses the buttons: one at the centre covers x 390..690 and y 1080..1200.
    /// </summary>
    private static readonly Vector2 away = new(20f, 20f);

    private readonly GameHost host;
    private readonly InputSimulator input;

    public SelectableTests()
    {
        host = UiFixture.Host(out input);
    }

    /// <summary>
    /// Builds a separate canvas on each call. The image is added before the button, and the tests
    /// rely on the button taking that image as its target graphic.
    /// </summary>
    private static Button MakeButton(string name = "button", Vector2 position = default)
    {
        var canvas = UiFixture.Canvas(scaler: true);
        var image = UiFixture.Image(canvas.Transform, name, position, new Vector2(300f, 120f));
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Reads the state colour from the target graphic's canvas tint, which is where the transition
    /// writes it.
    /// </summary>
    private static Color Tint(Button b) => b.TargetGraphic!.CanvasTint;

    [Fact]
    public void TheTintFollowsThePointerAndFadesOverTheFadeTime()
    {
        var button = MakeButton();
        var colors = button.colors;
        Assert.Same(button.GetComponent<Image>(), button.TargetGraphic);
        Assert.Equal(colors.normalColor, Tint(button));

        input.MoveTo(centre);
        // Twice the fade time makes sure the fade has ended, so the tint can be compared exactly.
        host.RunFor(colors.fadeDuration * 2f);
        Assert.Equal(colors.highlightedColor, Tint(button));

        input.Press(centre);
        // Half-way through the fade the tint lies between the two states.
        host.Step(colors.fadeDuration / 2f);
        var mid = Tint(button);
        // Being strictly between the two needs a highlighted red above the pressed red, which the
        // default colours provide.
        Assert.True(mid.R < colors.highlightedColor.R && mid.R > colors.pressedColor.R);
        host.RunFor(colors.fadeDuration * 2f);
        Assert.Equal(colors.pressedColor, Tint(button));

        // Released over it: selected (the press selected it).
        input.Release();
        host.RunFor(colors.fadeDuration * 2f);
        Assert.Same(button.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        Assert.Equal(colors.selectedColor, Tint(button));

        // Turning the button off while it is selected must change its tint and also drop it from
        // the event system.
        button.Interactable = false;
        host.RunFor(colors.fadeDuration * 2f);
        Assert.Equal(colors.disabledColor, Tint(button));
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void NoButtonClicksWhileTheEventSystemIsClearedAndClicksAgainOnceItIsBack()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Kept so that the same instance can go back; a new one would not show that the original
        // still works.
        var events = EventSystem.Current;
        EventSystem.Current = null;
        input.Tap(centre);
        Assert.Equal(0, clicks);
        EventSystem.Current = events;
        input.Tap(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void OnlyThePrimaryButtonOfAnInteractableButtonClicks()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        input.Tap(centre);
        Assert.Equal(1, clicks);

        // Handed straight to the click handler, so it is the button's own check of the pointer
        // button that is tested, not the routing of input.
        var right = new PointerEventData { Button = PointerButton.Right };
        button.OnPointerClick(right);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        input.Tap(centre);
        Assert.Equal(1, clicks);

        button.Interactable = true;
        // The group sits on the canvas, above the button. The button's own Interactable stays true
        // here, so a blocked click shows that an ancestor group is taken into account.
        var group = button.GetComponentInParent<Canvas>()!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        input.Tap(centre);
        Assert.Equal(1, clicks);
        group.Interactable = true;
        input.Tap(centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void EnterSubmitsTheSelectedButtonWhichFlashesPressedThenReturns()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.transition = Selectable.Transition.ColorTint;

        input.PressKey(InputKey.Enter);
        Assert.Equal(0, clicks); // nothing selected yet

        button.Select();
        input.PressKey(InputKey.Enter);
        Assert.Equal(1, clicks);
        // A short step is enough for the flash to move the tint off the selected colour without
        // finishing it.
        host.Step(0.01f);
        Assert.NotEqual(button.colors.selectedColor, Tint(button));

        // The flash fades to pressed and then back, so one fade time would be too short.
        host.RunFor(button.colors.fadeDuration * 3f);
        Assert.Equal(button.colors.selectedColor, Tint(button));
    }

    [Fact]
    public void APressOnAnotherControlOrOnNothingTakesTheSelectionAway()
    {
        var first = MakeButton("first", new Vector2(0f, 300f));
        var second = MakeButton("second", new Vector2(0f, -300f));
        var events = EventSystem.Current!;

        // The buttons are centred at y 1440 and y 840 and are 120 high, so each tap can hit only
        // one of them.
        input.Tap(centre + new Vector2(0f, 300f));
        Assert.Same(first.GameObject, events.CurrentSelectedGameObject);
        input.Tap(centre + new Vector2(0f, -300f));
        Assert.Same(second.GameObject, events.CurrentSelectedGameObject);
        input.Tap(away);
        Assert.Null(events.CurrentSelectedGameObject);
    }

    [Fact]
    public void SpriteSwapShowsTheStateSpriteAndDisablingClearsIt()
    {
        var button = MakeButton();
        var pressed = UiFixture.Sprite();
        button.transition = Selectable.Transition.SpriteSwap;
        button.spriteState = new SpriteState { pressedSprite = pressed };
        var image = button.Image!;

        input.Press(centre);
        // No host step is needed before this check: a sprite swap shows at once, unlike a colour
        // fade.
        Assert.Same(pressed, image.OverrideSprite);
        input.Release();
        // The button is still selected after the release, but its sprite state has only a pressed
        // sprite, so the override goes back to null.
        Assert.Null(image.OverrideSprite);

        input.Press(centre);
        // Deactivated in mid-press, with no release to reset the sprite, so disabling has to clear
        // it.
        button.GameObject.SetActive(false);
        Assert.Null(image.OverrideSprite);
    }
}
