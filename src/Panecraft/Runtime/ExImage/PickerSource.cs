using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Panecraft;

/// <summary>
/// Frames a graphic can show by number (colours, sprites, or several sources at once). A frame number
/// outside the source (below 0 or past its end) leaves the graphic as it was.
/// </summary>
public abstract class PickerSource : DataAsset
{
    public abstract void SetFrame(Graphic target, int index);

    protected static bool InRange(int index, int length) => (uint)index < (uint)length;
}

/// <summary>Frame n tints the graphic with colour n.</summary>
public class PickerColorSource : PickerSource
{
    public Color[] colors = [];

    public override void SetFrame(Graphic target, int index)
    {
        if (InRange(index, colors.Length))
            target.Color = colors[index];
    }
}

/// <summary>Frame n shows sprite n on the image.</summary>
public class PickerSpriteSource : PickerSource
{
    public Sprite?[] sprites = [];

    public override void SetFrame(Graphic target, int index)
    {
        if (InRange(index, sprites.Length) && target is Image image)
            image.Sprite = sprites[index];
    }
}

/// <summary>Frame n hands frame n to every source of entry n, in order.</summary>
public class PickerMultiSource : PickerSource
{
    public sealed class MultiSource
    {
        public PickerSource?[] sources = [];
    }

    public MultiSource[] sources = [];

    public override void SetFrame(Graphic target, int index)
    {
        if (!InRange(index, sources.Length))
            return;
        foreach (var source in sources[index].sources)
            source?.SetFrame(target, index);
    }
}
