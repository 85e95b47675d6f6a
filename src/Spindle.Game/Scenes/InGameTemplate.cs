using System.Numerics;
using Spindle.Game.Core.LocalizationCustomScripts;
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
                    Children = [UiBuild.RectNode("Level", Vector2.Zero, Vector2.One) with { Components = [level = UiBuild.LocalizedTextOf("level_number", 68f, TEXT)] }],
                },
                UiBuild.RectNode("Difficulty", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-170f, -300f), new Vector2(170f, -225f)) with
                {
                    Components = [badge = UiBuild.ImageOf(ui?.GetSprite("ribbon_title"), InGameHud.HARD_COLOR, sliced: true)],
                    Children = [UiBuild.RectNode("Text", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [difficulty = UiBuild.LocalizedTextOf("difficulty_hard", 44f, Color.White)] }],
                },
                Lives(ui, out var lives, out var unlimited),
            ],
        }.BuildTemplate();
        lives.infinityText = unlimited.Built;
        hud.levelText = level;
        hud.difficultyText = difficulty;
        hud.difficultyBadge = badge;
        return template;
    }

    /// <summary>The lives display at the header's left: a heart with the count, and the time to the next life or "Full".</summary>
    internal static Node Lives(SpriteAtlas? ui, out LifeUI lives, out Node unlimited)
    {
        TextComponent amount, info, minutes, seconds;
        lives = new LifeUI();
        var node = UiBuild.RectNode("Lives", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -230f), new Vector2(262f, -90f)) with
        {
            Components = [lives],
            Children =
            [
                UiBuild.RectNode("Plate", Vector2.Zero, Vector2.One, new Vector2(56f, 26f), new Vector2(0f, -26f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("panel_hud"), Color.White, sliced: true)],
                },
                UiBuild.RectNode("Heart", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f)) with
                {
                    Components = [UiBuild.ImageOf(ui?.GetSprite("heart"), Color.White)],
                    Children = [UiBuild.RectNode("Amount", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), Vector2.Zero) with { Components = [amount = UiBuild.TextOf("5", 56f, Color.White)] }],
                },
                unlimited = UiBuild.RectNode("Unlimited", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -62f), new Vector2(124f, 62f)) with
                {
                    Active = false,
                    Components = [UiBuild.ImageOf(ui?.GetSprite("heart_infinite"), Color.White)],
                },
                UiBuild.RectNode("Time", Vector2.Zero, Vector2.One, new Vector2(124f, 26f), new Vector2(-10f, -26f)) with
                {
                    Children =
                    [
                        UiBuild.RectNode("Info", Vector2.Zero, Vector2.One) with { Components = [info = UiBuild.LocalizedTextOf<ToggleLocalizationText>("lives_full", 44f, TEXT)] },
                        UiBuild.RectNode("Minutes", Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-8f, 0f)) with
                        {
                            Components = [minutes = UiBuild.TextOf(string.Empty, 44f, TEXT)],
                        },
                        UiBuild.RectNode("Seconds", new Vector2(0.5f, 0f), Vector2.One, new Vector2(8f, 0f), Vector2.Zero) with
                        {
                            Components = [seconds = UiBuild.TextOf(string.Empty, 44f, TEXT)],
                        },
                    ],
                },
            ],
        };
        // The minutes end at the colon and the seconds start after it.
        minutes.HorizontalAlignment = HorizontalTextAlignment.Right;
        seconds.HorizontalAlignment = HorizontalTextAlignment.Left;
        lives.amountText = amount;
        lives.infoText = info;
        lives.minuteText = minutes;
        lives.secondText = seconds;
        return node;
    }
}
