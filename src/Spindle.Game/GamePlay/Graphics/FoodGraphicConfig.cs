using Spindle.Game.Data;
using Spindle.Host.Rendering;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The sprites of every colour: the item and the bag icon; colour ids wrap modulo the colour count.</summary>
public class FoodGraphicConfig : CsvDataAsset
{
    public GraphicData[] graphics = [];

    /// <summary>The bag icon of a colour.</summary>
    public Sprite? GetSprite(int id) => First(Entry(id)?.singleGraphics);

    /// <summary>The item sprite of a colour.</summary>
    public Sprite? GetSkewerSprite(int id) => First(Entry(id)?.graphics);

    /// <summary>The closed bag of a colour, when the entry has one.</summary>
    public Sprite? GetClosedSprite(int id)
    {
        var single = Entry(id)?.singleGraphics;
        return single is { Length: > 1 } ? single[1] : null;
    }

    /// <summary>A fresh, empty property block: keys and locks keep their authored colour.</summary>
    public MaterialPropertyBlock GetKeyBlock(int id) => new();

    private GraphicData? Entry(int id)
    {
        if (graphics.Length == 0)
            return null;
        var index = id % GameConfig.TYPE_GRAPHIC_COUNT;
        if (index < 0)
            index += GameConfig.TYPE_GRAPHIC_COUNT;
        return index < graphics.Length ? graphics[index] : null;
    }

    private static Sprite? First(Sprite?[]? sprites) => sprites is { Length: > 0 } ? sprites[0] : null;

    /// <summary>The sprites of one colour.</summary>
    public sealed class GraphicData
    {
        public Sprite?[] graphics = [];
        public Sprite?[] singleGraphics = [];
    }
}
