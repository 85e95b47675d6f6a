using Spindle.Host.Rendering;

namespace Panecraft;

/// <summary>An image showing its active or its inactive sprite by <see cref="IsOn"/>; until set it shows its own sprite.</summary>
public class ExToggleImage : ExImage
{
    public bool isOn = true;

    public bool isNativeSize;

    public Sprite? activeSprite;

    public Sprite? inactiveSprite;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            SetSprite(GetSprite(value));
            if (isNativeSize)
                SetNativeSize();
        }
    }

    public Sprite? GetSprite(bool on) => on ? activeSprite : inactiveSprite;
}
