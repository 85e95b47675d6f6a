using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.Events;

namespace TolvoEngine.UI;

/// <summary>
/// One tab of a <see cref="TolvoGroupTabNGUI"/>; clicking it chooses it in its group. Its look is
/// the image on its object: tinted and given a sprite by whether it is pressed.
/// </summary>
public class TolvoTabNGUI : Component, IPointerClickHandler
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
    private bool clickRegistered;
    private Image? _image;

    /// <summary>The image showing the tab, found on its object on first use.</summary>
    public Image? ImageSkin => _image is { IsAlive: true } ? _image : _image = GetComponent<Image>();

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

    /// <summary>Clicks on the tab choose it (from creation on).</summary>
    public void RegisterClickTab() => clickRegistered = true;

    public void UnregisterClick() => clickRegistered = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (clickRegistered && eventData.Button == PointerButton.Left)
            performClick();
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
