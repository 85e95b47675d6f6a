using Spindle.Host.Assets;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The wall piece templates, indexed by <see cref="SubWallType"/>, with one sprite per colour set.</summary>
public class SubWallGraphic : DataAsset
{
    public IGameColorSet? gameColorVariable;
    public SubWall[] subWalls = [];

    public Transform? GetGraphic(SubWallType type)
    {
        var index = (int)type;
        return index >= 0 && index < subWalls.Length ? subWalls[index].transform : null;
    }

    public Sprite? GetSprite(SubWallType type)
    {
        var index = (int)type;
        if (index < 0 || index >= subWalls.Length)
            return null;
        var sprites = subWalls[index].sprites;
        var set = CurrentIndex();
        return set >= 0 && set < sprites.Length ? sprites[set] : null;
    }

    public void SetUpGraphic() => SetUpGraphic(CurrentIndex());

    /// <summary>Gives every piece template the sprite of colour set <paramref name="index"/>.</summary>
    public void SetUpGraphic(int index)
    {
        for (var i = subWalls.Length - 1; i >= 0; i--)
        {
            var wall = subWalls[i];
            var renderer = wall.transform?.GameObject.GetComponentInChildren<SpriteRenderer>(true);
            if (renderer is not null && index >= 0 && index < wall.sprites.Length)
                renderer.Sprite = wall.sprites[index];
        }
    }

    private int CurrentIndex() => gameColorVariable?.CurrentIndex() ?? 0;

    /// <summary>One piece: its template and its sprite per colour set.</summary>
    public sealed class SubWall
    {
        public Transform? transform;
        public Sprite?[] sprites = [];
    }
}
