using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes;

/// <summary>The in-game HUD's template: a top bar with the level number and the difficulty badge.</summary>
public static class InGameTemplate
{
    public const float HEADER_HEIGHT = 320f;
    public static readonly Color TEXT = new(0.33f, 0.2f, 0.42f);

    public static GameObject Build(GameContext context)
    {
        var template = GameObject.CreateTemplate("InGameElement", ui: true);
        template.AddComponent<Canvas>();
        template.AddComponent<CanvasScaler>();
        var ui = SpriteAtlas.Load("Art/ui");

        // The header is opaque: the conveyors' queues run up under it.
        var header = UiBuild.Rect("Header", template.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HEADER_HEIGHT), Vector2.Zero);
        UiBuild.Image(header, ui?.GetSprite("hud_header"), Color.White, sliced: true);

        var bar = UiBuild.Rect("Top Bar", template.Transform, new Vector2(0.25f, 1f), new Vector2(0.75f, 1f), new Vector2(0f, -230f), new Vector2(0f, -90f));
        UiBuild.Image(bar, ui?.GetSprite("panel_hud"), Color.White, sliced: true);
        var level = UiBuild.Text(UiBuild.Rect("Level", bar, Vector2.Zero, Vector2.One), "Level 1", 68f, TEXT);

        var badgeRect = UiBuild.Rect("Difficulty", template.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-170f, -300f), new Vector2(170f, -225f));
        var badge = UiBuild.Image(badgeRect, ui?.GetSprite("ribbon_title"), InGameHud.HARD_COLOR, sliced: true);
        var difficulty = UiBuild.Text(UiBuild.Rect("Text", badgeRect, Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero), "Hard", 44f, Color.White);

        var hud = template.AddComponent<InGameHud>();
        hud.levelIndex = context.LevelIndex;
        hud.levelDataInfo = context.LevelDataInfo;
        hud.levelText = level;
        hud.difficultyText = difficulty;
        hud.difficultyBadge = badge;
        return template;
    }
}
