/*
 * Builds the reward popup without the shared card: a dim layer, the rays and the content are
 * placed straight under a root that carries its own canvas, group, view and tween player. A
 * separate item template is built first and given to the view to fill the grid with. The tweens
 * and the scroll content refer to built transforms, so they are assigned only after BuildTemplate,
 * while the element is set on the view before it.
 */
using System.Numerics;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.UI.Reward;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using TolvoEngine.Reflection;
using TolvoEngine.Tweening;

namespace Spindle.Game.Scenes.Popups;

/// <summary>
/// The reward popup's template: golden rays behind a card that lists the rewards in a grid (scrolling
/// from nine on) and a claim button; one tween player brings it in and, played back, takes it away.
/// </summary>
public static class RewardPopupTemplate
{
    /// <summary>Where the list's centre sits above the screen's.</summary>
    public const float LIST_Y = 80f;
    public static readonly Color DIM = new(0.1f, 0.05f, 0.18f, 0.8f);
    /// <summary>
    /// Length of the whole entrance. The fade tween below repeats 0.45 as its end time, so change
    /// the two together.
    /// </summary>
    public const float SHOW_SECONDS = 0.45f;
    /// <summary>
    /// Used both as the grid's cell and as the item template's size, which keeps the two equal.
    /// </summary>
    public static readonly Vector2 CELL = new(200f, 240f);
    public static readonly Vector2 SPACING = new(16f, 18f);
    /// <summary>
    /// Four columns take 4 * 200 + 3 * 16 = 848 of the list's 880 width.
    /// </summary>
    public const int COLUMNS = 4;

    public static GameObject Build(PopupKit kit, PopupRewardElement element, ItemManager items, AudioCue? startAudio)
    {
        var view = new PopupRewardView { startAudio = startAudio, itemTemplate = ItemTemplate(kit, items) };
        // Ignores the time scale, so the popup still animates while the game is slowed or paused.
        var player = new TweenPlayer { duration = SHOW_SECONDS, ignoreTimeScale = true };
        var group = new CanvasGroup();
        // Two rows need 2 * 240 + 18 + 20 padding = 518 and fit the list's 540 height; a third
        // makes it 776. With four columns, the ninth reward is the first that overflows.
        var grid = new GridLayoutGroup
        {
            CellSize = CELL,
            Spacing = SPACING,
            ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount,
            ConstraintCount = COLUMNS,
            ChildAlignment = TextAnchor.MiddleCenter,
            Padding = new RectOffset(0f, 0f, 10f, 10f),
        };
        // Fitter and scroll both start disabled. Until they are enabled the container keeps the
        // list's full size, and the grid centres a short set of rewards in it.
        var fitter = new ContentSizeFitter { VerticalFit = ContentSizeFitter.FitMode.PreferredSize, Enabled = false };
        var scroll = new ScrollRect { Horizontal = false, ScrollSensitivity = 96f, Enabled = false };
        // The pivot is at the top, so when the fitter makes the container taller it grows
        // downwards and the first row stays in place.
        var container = new Node("Items")
        {
            Ui = true,
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1f),
            OffsetMin = Vector2.Zero,
            OffsetMax = Vector2.Zero,
            Components = [grid, fitter],
        };
        // Centred on the list, and kept in a local because the rays have a scale tween of their
        // own.
        var rays = PopupKit.Picture("Rays", kit.PopupSprite("reward_rays"), new Vector2(0.5f, 0.5f), new Vector2(0f, LIST_Y), new Vector2(1150f, 1150f));
        // No card: the rewards sit on the rays, under a ribbon, over the dimmed screen.
        var content = UiBuild.RectNode("Content", Vector2.Zero, Vector2.One) with
        {
            Children =
            [
                UiBuild.CentredNode("Ribbon", new Vector2(0.5f, 0.5f), new Vector2(0f, LIST_Y + 430f), new Vector2(820f, 220f)) with
                {
                    Components = [UiBuild.ImageOf(kit.UiSprite("ribbon_win"), Color.White, sliced: true)],
                    Children = [UiBuild.RectNode("Title", new Vector2(0.12f, 0.38f), new Vector2(0.88f, 0.9f)) with { Components = [PopupKit.BoldText("reward_title", 88f, Color.White)] }],
                },
                UiBuild.CentredNode("List", new Vector2(0.5f, 0.5f), new Vector2(0f, LIST_Y), new Vector2(880f, 540f)) with
                {
                    // A clear image so a drag anywhere on the list scrolls it.
                    Components = [new Image { Color = new Color(1f, 1f, 1f, 0f) }, new RectMask2D(), scroll],
                    Children = [container],
                },
                kit.TextButton("Claim", "button_green", new Vector2(0.5f, 0.5f), new Vector2(0f, LIST_Y - 430f), new Vector2(540f, 160f), "reward_claim", 70f, out var claim, out _),
            ],
        };
        // Children are drawn in order: the dim layer, then the rays, then the content on top. The
        // CanvasGroup on the root fades all three together.
        var rootNode = new Node("PopupReward")
        {
            Ui = true,
            Components = [new Canvas(), new CanvasScaler(), group, view, player],
            Children = [UiBuild.RectNode("Dim", Vector2.Zero, Vector2.One) with { Components = [new Image { Color = DIM }] }, rays, content],
        };
        view.element = element;
        var root = rootNode.BuildTemplate();

        // Each tween drives a property by reflection on a live object. The fade covers the whole
        // entrance, the content grows from 0.6, and the rays wait 0.25 seconds before growing from
        // nothing. The z scale stays 1 throughout.
        player.tweens =
        [
            new FloatReflectionTween { valueFloat = new ReflectedMember(group, nameof(CanvasGroup.Alpha)), from = 0f, destiny = 1f, endTime = 0.45f },
            new Vector3ReflectionTween { valueVector3 = new ReflectedMember(content.BuiltTransform, nameof(Transform.LocalScale)), from = new Vector3(0.6f, 0.6f, 1f), destiny = Vector3.One, ease = Ease.OutBack },
            new Vector3ReflectionTween { valueVector3 = new ReflectedMember(rays.BuiltTransform, nameof(Transform.LocalScale)), from = new Vector3(0f, 0f, 1f), destiny = Vector3.One, startTime = 0.25f, ease = Ease.OutBack },
        ];
        // The scroll rect and the view must share this one container: the view fills what the
        // scroll moves.
        var containerRect = (RectTransform)container.BuiltTransform;
        scroll.Content = containerRect;
        view.startAnimation = player;
        view.itemContainer = containerRect;
        view.view = scroll;
        view.contentSizeFitter = fitter;
        view.claimButton = claim;
        return root;
    }

    /// <summary>One reward: its picture on a plate, the amount underneath.</summary>
    private static ItemReward ItemTemplate(PopupKit kit, ItemManager items)
    {
        var icon = new Image { RaycastTarget = false, PreserveAspect = true };
        var amount = PopupKit.BoldText(string.Empty, 54f, PopupKit.INK);
        var reward = new ItemReward { itemManager = items, icon = icon, amountText = amount };
        // The built object is not kept; the returned ItemReward component stands for the template.
        // Down the 240 cell, the icon spans 24 to 160 and the amount strip starts at 162, so a
        // larger icon would run into the number.
        new Node("Reward")
        {
            Ui = true,
            SizeDelta = CELL,
            Components = [reward],
            Children =
            [
                UiBuild.RectNode("Plate", Vector2.Zero, Vector2.One) with { Components = [UiBuild.ImageOf(kit.PopupSprite("item_plate"), Color.White, sliced: true)] },
                UiBuild.CentredNode("Icon", new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(136f, 136f)) with { Components = [icon] },
                UiBuild.RectNode("Amount", Vector2.Zero, new Vector2(1f, 0f), new Vector2(6f, 16f), new Vector2(-6f, 78f)) with { Components = [amount] },
            ],
        }.BuildTemplate();
        return reward;
    }
}
