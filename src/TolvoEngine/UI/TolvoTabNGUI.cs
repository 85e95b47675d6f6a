using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using TolvoEngine.Events;

namespace TolvoEngine.UI;

/// <summary>One tab of a <see cref="TolvoGroupTabNGUI"/>; clicking it chooses it in its group.</summary>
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
    }

    protected override void OnCloned(Component source)
    {
        eventOnPressed = new IntEvent();
        eventOnUnPress = new IntEvent();
    }
}
