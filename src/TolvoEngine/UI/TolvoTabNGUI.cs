using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.Events;

namespace TolvoEngine.UI;

/// <summary>
/// One tab of a <see cref="TolvoGroupTabNGUI"/>, beside a button on its object: clicking the button
/// chooses the tab in its group, and the button's image is tinted and given a sprite by whether the
/// tab is pressed.
/// </summary>
public class TolvoTabNGUI : Component
{
    public bool colorActive = true;

    public Color colorNormal = Color.White;

    public Color colorPressed = Color.White;

    public Sprite? normalSprite2D;

    public Sprite? pressedSprite2D;

    public IntEvent eventOnPressed = new();

    public IntEvent eventOnUnPress = new();

    private TolvoGroupTabNGUI? parentTab;
    private int index;
    private bool pressed;
    private Button? button;
    private Image? image;
    private Action? click;

    /// <summary>The button on the tab's object, found on first use.</summary>
    public Button? ButtonTab => button is { IsAlive: true } ? button : button = GetComponent<Button>();

    /// <summary>The button's image (the image on the object when the button names none).</summary>
    public Image? ImageSkin => image is { IsAlive: true } ? image : image = ButtonTab?.Image ?? GetComponent<Image>();

    public IntEvent EventOnPressed => eventOnPressed;

    public IntEvent EventOnUnPress => eventOnUnPress;

    public TolvoGroupTabNGUI? ParentTab
    {
        get => parentTab;
        set => parentTab = value;
    }

    public int Index
    {
        get => index;
        set => index = value;
    }

    public bool Pressed
    {
        get => pressed;
        set
        {
            if (pressed == value)
                return;
            pressed = value;
            ApplyLook(value);
            if (value)
                eventOnPressed.Invoke(index);
            else
                eventOnUnPress.Invoke(index);
            doSomeThingOnPressed();
        }
    }

    /// <summary>Chooses this tab in its group.</summary>
    public void performClick() => parentTab?.changeTab(Index, true, false);

    /// <summary>The button's clicks choose the tab (from creation on).</summary>
    public void RegisterClickTab()
    {
        click ??= performClick;
        if (ButtonTab is not { } clicked)
            return;
        clicked.OnClick.RemoveListener(click);
        clicked.OnClick.AddListener(click);
    }

    public void UnregisterClick()
    {
        if (click is not null)
            ButtonTab?.OnClick.RemoveListener(click);
    }

    protected override void Awake() => RegisterClickTab();

    public virtual void doSomeThingOnPressed()
    {
    }

    public void PressAnimation(string name)
    {
    }

    public void UnPressAnimation(string name)
    {
    }

    private void ApplyLook(bool isPressed)
    {
        if (ImageSkin is not { } skin)
            return;
        if (colorActive)
            skin.Color = isPressed ? colorPressed : colorNormal;
        if (normalSprite2D is not null && pressedSprite2D is not null)
            skin.Sprite = isPressed ? pressedSprite2D : normalSprite2D;
    }

    protected override void OnCloned(Component source)
    {
        eventOnPressed = new IntEvent();
        eventOnUnPress = new IntEvent();
    }
}
