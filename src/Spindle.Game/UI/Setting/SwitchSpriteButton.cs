using Panecraft;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Setting;

/// <summary>
/// An on/off button of the settings popup: a click flips the setting, then the toggle shows the new state
/// and the icon takes its on or off sprite at its native size.
/// </summary>
public abstract class SwitchSpriteButton : ExButton
{
    public ExToggleImage? toggleImage;
    public Sprite? enableSprite;
    public Sprite? disableSprite;
    public Image? graphic;

    private Action? click;

    public abstract bool IsEnable();

    public abstract void SetEnable(bool enable);

    protected override void Awake()
    {
        base.Awake();
        onClick.AddListener(click ??= Click);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    public void UpdateView()
    {
        var on = IsEnable();
        if (toggleImage is not null)
            toggleImage.IsOn = on;
        if (graphic is null)
            return;
        graphic.Sprite = on ? enableSprite : disableSprite;
        graphic.SetNativeSize();
    }

    public void Click()
    {
        SetEnable(!IsEnable());
        UpdateView();
    }
}
