using System.Numerics;
using Spindle.Game.Core.LifeSystem;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes;

/// <summary>The in-game HUD's template: a top bar with the level number and the difficulty badge.</summary>
public static class InGameTemplate
{
    public const float HEADER_HEIGHT = 320f;
    public static readonly Color TEXT = new(0.33f, 0.2f, 0.42f);

    public static GameObject Build(GameContext context)
    {
        var ui = SpriteAtlas.Load("Art/ui");
        TextComponent level, difficulty;
        Image badge;
        InGameHud hud;
        var template = new Node("InGameElement")
        {
            Ui = true,
            Components =
            [
                new Canvas(),
                new CanvasScaler(),
                hud = new InGameHud { levelIndex = context.LevelIndex, levelDataInfo = context.LevelDataInfo },
            ],
            Children =
            [
                // The header is opaque: the conveyors' queues run up under it.
                UiBuild.RectNode("Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -HEADER_HEIGHT), Vector2.Zero) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("hud_header"), Color.White, sliced: true)],
                },
                UiBuild.RectNode("Top Bar", new Vector2(0.25f, 1f), new Vector2(0.75f, 1f), new Vector2(0f, -230f), new Vector2(0f, -90f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("panel_hud"), Color.White, sliced: true)],
                    Children = [UiBuild.RectNode("Level", Vector2.Zero, Vector2.One) with { Components = [level = UiBuild.TextOf("Level 1", 68f, TEXT)] }],
                },
                UiBuild.RectNode("Difficulty", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-170f, -300f), new Vector2(170f, -225f)) with
                {
                    Components = [badge = UiBuild.ImageOf(ui?.GetSprite("ribbon_title"), InGameHud.HARD_COLOR, sliced: true)],
                    Children = [UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [difficulty = UiBuild.TextOf("Hard", 44f, Color.White)] }],
                },
            ],
        }.BuildTemplate();
        hud.levelText = level;
        hud.difficultyText = difficulty;
        hud.difficultyBadge = badge;
        return template;
    }

    /// <summary>The lives display at the header's left: a heart with the count and the time to the next life.</summary>
    private static void BuildLives(Transform parent, SpriteAtlas? ui)
    {
        var root = UiBuild.Rect("Lives", parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -230f), new Vector2(262f, -90f));
        root.GameObject.SetActive(false);
        var plate = UiBuild.Rect("Plate", root, Vector2.Zero, Vector2.One, new Vector2(56f, 26f), new Vector2(0f, -26f));
        UiBuild.Image(plate, ui?.GetSprite("panel_hud"), Color.White, sliced: true);

        var heart = UiBuild.Rect("Heart", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f));
        UiBuild.Image(heart, ui?.GetSprite("heart"), Color.White);
        var amount = UiBuild.Text(UiBuild.Rect("Amount", heart, Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero), "5", 56f, Color.White);
        var infinity = UiBuild.Rect("Unlimited", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f));
        UiBuild.Image(infinity, ui?.GetSprite("heart_infinite"), Color.White);
        infinity.GameObject.SetActive(false);

        var time = UiBuild.Rect("Time", root, Vector2.Zero, Vector2.One, new Vector2(124f, 26f), new Vector2(-10f, -26f));
        var info = UiBuild.Text(UiBuild.Stretch("Info", time), LifeUI.FULL, 44f, TEXT);
        var minutes = UiBuild.Text(UiBuild.Rect("Minutes", time, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-8f, 0f)), string.Empty, 44f, TEXT);
        minutes.HorizontalAlignment = HorizontalTextAlignment.Right;
        var seconds = UiBuild.Text(UiBuild.Rect("Seconds", time, new Vector2(0.5f, 0f), Vector2.One, new Vector2(8f, 0f), Vector2.Zero), string.Empty, 44f, TEXT);
        seconds.HorizontalAlignment = HorizontalTextAlignment.Left;

        var lives = root.GameObject.AddComponent<LifeUI>();
        lives.amountText = amount;
        lives.infoText = info;
        lives.minuteText = minutes;
        lives.secondText = seconds;
        lives.infinityText = infinity.GameObject;
        root.GameObject.SetActive(true);
    }
}
