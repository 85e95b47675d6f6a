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
    private int _index;
    private bool _pressed;
    private Button? _button;
    private Image? _image;
    private Action? click;

    /// <summary>The button on the tab's object, found on first use.</summary>
    public Button? ButtonTab => _button is { IsAlive: true } ? _button : _button = GetComponent<Button>();

    /// <summary>The button's image (the image on the object when the button names none).</summary>
    public Image? ImageSkin => _image is { IsAlive: true } ? _image : _image = ButtonTab?.Image ?? GetComponent<Image>();

    public IntEvent EventOnPressed => eventOnPressed;

    public IntEvent EventOnUnPress => eventOnUnPress;

    public TolvoGroupTabNGUI? ParentTab
    {
        get => parentTab;
        set => parentTab = value;
    }

    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public bool Pressed
    {
        get => _pressed;
        set
        {
            if (_pressed == value)
                return;
            _pressed = value;
            ApplyLook(value);
            if (value)
                eventOnPressed.Invoke(_index);
            else
                eventOnUnPress.Invoke(_index);
            doSomeThingOnPressed();
        }
    }

    /// <summary>Chooses this tab in its group.</summary>
    public void performClick() => parentTab?.changeTab(Index, true, false);

    /// <summary>The button's clicks choose the tab (from creation on).</summary>
    public void RegisterClickTab()
    {
        click ??= performClick;
        if (ButtonTab is not { } button)
            return;
        button.OnClick.RemoveListener(click);
        button.OnClick.AddListener(click);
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

    private void ApplyLook(bool pressed)
    {
        if (ImageSkin is not { } image)
            return;
        if (colorActive)
            image.Color = pressed ? colorPressed : colorNormal;
        if (normalSprite2D is not null && pressedSprite2D is not null)
            image.Sprite = pressed ? pressedSprite2D : normalSprite2D;
    }

    protected override void OnCloned(Component source)
    {
        eventOnPressed = new IntEvent();
        eventOnUnPress = new IntEvent();
    }
}
