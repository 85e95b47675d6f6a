using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>An image that shows frame n of its picker source.</summary>
public class ExPickerImage : ExImage
{
    public PickerSource? source;

    public void SetFrame(int frameIndex) => source?.SetFrame(this, frameIndex);
}

/// <summary>Shows frame n of its picker source on any graphic (the one on its object unless set).</summary>
public class ExPickerComponent : Component
{
    public PickerSource? source;

    public Graphic? graphic;

    public void SetFrame(int frameIndex)
    {
        graphic ??= GetComponent<Graphic>();
        if (graphic is not null)
            source?.SetFrame(graphic, frameIndex);
    }
}
