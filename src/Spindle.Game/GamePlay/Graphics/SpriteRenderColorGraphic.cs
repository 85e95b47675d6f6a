/*
 * Tints the sprite renderer on its own object once, at start, so a later change of colour set does
 * not reach it.
 */
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Tints its sprite with the colour of the level's colour set.</summary>
public class SpriteRenderColorGraphic : Component
{
    public Color[] color = [];
    public IGameColorSet? gameColorVariable;

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        var index = gameColorVariable?.CurrentIndex() ?? 0;
        // An index outside the array leaves the renderer's colour unchanged.
        if (renderer is not null && index >= 0 && index < color.Length)
            renderer.Color = color[index];
    }
}
