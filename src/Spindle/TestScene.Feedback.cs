/*
 * Builds four icons with captions and gives each icon a player that repeats its own animation from
 * start-up. AddFeedbackPlayers lays out the row and calls Looping once per slot; Looping makes the
 * icon, the caption and an empty player, and the caller then adds the feels that shape the motion.
 * The feels name their target through a root path reference rather than the icon itself. A null
 * atlas still builds the row, with null sprites.
 */
using System.Numerics;
using Sensa;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle;

public static partial class TestScene
{
    /// <summary>A row of four icons under the header, each with a player looping one feedback for ever.</summary>
    private static void AddFeedbackPlayers(RectTransform canvas, SpriteAtlas? ui)
    {
        var row = Element("Feedback", canvas, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(880f, 260f));

        var punch = Looping(row, ui, "coin", "punch", 0);
        punch.AddFeel(new PunchScaleFeel { targetObjectReference = Self(), punchAmount = new Vector3(1.6f, 1.6f, 0f), duration = 0.6f, vibration = 5, elasticity = 1f, isPendingPlayer = true });
        // The punch and shake players pause through delayBetweenLoop; fade and jump leave it unset
        // and carry their timing in their feels.
        punch.delayBetweenLoop = 0.5f;

        var shake = Looping(row, ui, "heart", "shake", 1);
        shake.AddFeel(new ShakePositionFeel { target = Self(), duration = 0.7f, amplitude = 14f, frequency = 18f, isPendingPlayer = true });
        shake.delayBetweenLoop = 0.4f;

        var fade = Looping(row, ui, "star_filled", "fade", 2);
        fade.AddFeel(new GraphicAlphaFeel { graphic = ObjectReference.FromPath<GraphicReference>("[Root]"), lerpAnimation = true, duration = 0.6f, target = 0.1f, isPendingPlayer = true, ease = new EaseData { easeType = EaseType.InOutSine } });
        var back = new GraphicAlphaFeel { graphic = ObjectReference.FromPath<GraphicReference>("[Root]"), lerpAnimation = true, duration = 0.6f, target = 1f, isPendingPlayer = true, ease = new EaseData { easeType = EaseType.InOutSine } };
        // Longer than the first fade's 0.6 s, so counted from the same start the two do not pull
        // on alpha at once.
        back.timing.delay = 0.7f;
        fade.AddFeel(back);

        var jump = Looping(row, ui, "booster_thread_roll", "jump", 3);
        jump.AddFeel(new TransformJumpFeel { targetObjectReference = Self(), relativeTarget = true, isFixedFromStart = false, isLocalSpace = true, targetHeight = 70f, duration = 0.55f, ease = new EaseData { easeType = EaseType.OutQuad } });
        // Counted from the same start, the timer outlasts the 0.55 s jump by 0.35 s, which leaves
        // a rest between jumps.
        jump.AddFeel(new DelayTimerFeel { delay = 0.9f, isPendingPlayer = true });
    }

    private static SceneObjectReference Self() => ObjectReference.FromPath<SceneObjectReference>("[Root]");

    /// <summary>An icon in the row's slot <paramref name="slot"/> with its label below and a player that repeats for ever from the first frame.</summary>
    private static FeelPlayer Looping(RectTransform row, SpriteAtlas? ui, string sprite, string label, int slot)
    {
        // Slots 0 to 3 land at -330, -110, 110 and 330, centred on the row.
        var x = -330f + slot * 220f;
        var icon = Element(label, row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 30f), new Vector2(150f, 150f));
        icon.GameObject.AddComponent<Image>().Sprite = ui?.GetSprite(sprite);

        // A sibling of the icon, not a child, so the icon's scaling, shaking and jumping leave it
        // still.
        var caption = Element(label + " label", row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, -95f), new Vector2(200f, 60f));
        var text = caption.GameObject.AddComponent<TextComponent>();
        text.SetText(label);
        text.FontSize = 44f;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Color = new Color(0.36f, 0.25f, 0.2f);

        var player = icon.GameObject.AddComponent<FeelPlayer>();
        player.loopCount = -1;
        player.AutoTriggerPlay = TriggerType.OnStart;
        return player;
    }
}
