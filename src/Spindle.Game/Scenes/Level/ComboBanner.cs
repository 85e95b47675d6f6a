using System.Numerics;
using Spindle.Game.GamePlay.UI;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using Spindle.Host.UI;

using Spindle.Game.Scenes.Popups;

namespace Spindle.Game.Scenes.Level;

/// <summary>
/// The combo banners of the game-play scene: on their own canvas over the board, between the conveyors and
/// the pick-up row, one ribbon per combo size, each popping in as it shows.
/// </summary>
public static class ComboBanner
{
    /// <summary>String-table entries of each banner's words ("Good!" to "Incredible!").</summary>
    public static readonly string[] WORDS = ["combo_good", "combo_great", "combo_amazing", "combo_incredible"];
    public static readonly string[] RIBBONS = ["ribbon_combo", "ribbon_title", "ribbon_win", "ribbon_super_hard"];
    /// <summary>Seconds each banner stays (the graphic adds a little to each).</summary>
    public static readonly float[] TIMES = [0.7f, 0.8f, 0.9f, 1.1f];
    public const float TOP = 820f;

    public static ComboGraphic Build()
    {
        var ui = SpriteAtlas.Load("Art/ui");
        var hud = SpriteAtlas.Load("Art/hud");
        var banners = new Node[WORDS.Length];
        for (var i = 0; i < banners.Length; i++)
        {
            var sprite = (i < 3 ? ui : hud)?.GetSprite(RIBBONS[i]);
            var size = 1f + i * 0.08f;
            banners[i] = UiBuild.CentredNode("Combo " + (i + 2), new Vector2(0.5f, 1f), new Vector2(0f, -TOP), new Vector2(620f * size, 200f * size)) with
            {
                Active = false,
                Components = [UiBuild.ImageOf(sprite, Color.White, sliced: true), new BannerPop()],
                Children = [UiBuild.RectNode("Words", new Vector2(0.12f, 0.36f), new Vector2(0.88f, 0.9f)) with { Components = [PopupKit.BoldText(WORDS[i], 84f * size, Color.White)] }],
            };
        }
        ComboGraphic combo;
        var root = new Node("Combo Banner")
        {
            Ui = true,
            Components = [new Canvas { SortingOrder = SortingOrders.COMBO_BANNER }, new CanvasScaler(), combo = new ComboGraphic { times = TIMES }],
            Children = banners,
        };
        root.Build(wire: () => combo.comboGraphics = Array.ConvertAll(banners, b => b.Built!));
        return combo;
    }

    /// <summary>
    /// Grows a banner in with a little overshoot each time it shows, on game time; run by the banner
    /// itself instead of a tween so showing one allocates nothing.
    /// </summary>
    private sealed class BannerPop : Component
    {
        public const float TIME = 0.22f;
        public const float FROM = 0.55f;

        private double start = double.NaN;

        protected override void OnEnable()
        {
            start = Time.Elapsed;
            Transform.LocalScale = new Vector3(FROM, FROM, 1f);
        }

        protected override void Update()
        {
            if (double.IsNaN(start))
                return;
            var t = (float)((Time.Elapsed - start) / TIME);
            if (t >= 1f)
            {
                start = double.NaN;
                Transform.LocalScale = Vector3.One;
                return;
            }
            var s = FROM + (1f - FROM) * EaseFunctions.Evaluate(Ease.OutBack, t);
            Transform.LocalScale = new Vector3(s, s, 1f);
        }

        protected override void OnDisable() => start = double.NaN;
    }
}
