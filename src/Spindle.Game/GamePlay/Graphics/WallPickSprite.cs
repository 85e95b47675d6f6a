using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A decorative wall piece that shows the piece sprite of the level's colour set.</summary>
public class WallPickSprite : Component
{
    public SubWallType type;
    public SubWallGraphic? subWallGraphic;

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null && subWallGraphic is not null)
            renderer.Sprite = subWallGraphic.GetSprite(type);
    }
}
