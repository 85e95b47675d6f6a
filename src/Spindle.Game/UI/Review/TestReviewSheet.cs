/*
 * Runs a modal star prompt that reports its outcome through a single callback. Open builds the
 * whole node tree in code, hands the created images and buttons to the component, wires the clicks
 * and activates the canvas last. Each star tap goes to Choose, which stores the count, repaints
 * the row and unlocks sending; both exit buttons go to Close, which destroys the canvas and
 * invokes the callback. SimulatedReview passes a callback that completes its launch operation, so
 * the routine waiting on that launch resumes only after Close has run.
 */
using System.Numerics;
using Panecraft;
using Spindle.Game.Advertising;
using Spindle.Game.Scenes;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Review;

/// <summary>
/// The simulated store review: a plain white sheet at the bottom of the window, tagged "TEST REVIEW",
/// with the app, five stars, "Not now" and "Submit". It answers the stars sent (0 for none) when it closes.
/// </summary>
public sealed class TestReviewSheet : Component
{
    /// <summary>"TEST REVIEW": the tag's string-table entry.</summary>
    public const string LABEL_ENTRY = "review_tag";
    public const string NAME = "Test Review";
    /// <summary>
    /// In canvas units. The card is anchored to the bottom edge with a margin of 24, so it spans 24
    /// to 824 above that edge.
    /// </summary>
    public const float SHEET_HEIGHT = 800f;

    private static readonly Color text = new(0.13f, 0.13f, 0.14f);
    private static readonly Color grey = new(0.37f, 0.39f, 0.41f);
    private static readonly Color green = new(0.004f, 0.53f, 0.37f);
    /// <summary>
    /// Fill of the submit button until the first choice; Choose then swaps it for green and the
    /// grey label for white.
    /// </summary>
    private static readonly Color disabled = new(0.88f, 0.89f, 0.9f);

    private Action<int>? onClosed;
    /// <summary>
    /// This and the empty sprite stay null when the atlas does not load; the sheet still opens and
    /// its buttons still work.
    /// </summary>
    private Sprite? filled;
    private Sprite? empty;
    private Image[] starImages = [];
    private Image? submitImage;
    private TextComponent? submitText;
    /// <summary>
    /// 0 until the first choice, then 1 to 5; no path sets it back to 0.
    /// </summary>
    private int stars;
    private bool closed;

    public ExButton[] StarButtons { get; private set; } = [];

    public ExButton? NotNowButton { get; private set; }

    public ExButton? SubmitButton { get; private set; }

    public int Stars => stars;

    /// <summary>Shows the sheet over everything; <paramref name="closed"/> hears the stars sent (0: none).</summary>
    public static TestReviewSheet Open(Action<int> closed)
    {
        var ui = SpriteAtlas.Load("Art/ui");
        var popups = SpriteAtlas.Load("Art/popups");
        var go = AdvertisingSetup.OverlayCanvas(NAME, SortingOrders.SIMULATED_REVIEW);
        var sheet = go.AddComponent<TestReviewSheet>();
        sheet.onClosed = closed;
        sheet.filled = ui?.GetSprite("star_filled");
        sheet.empty = ui?.GetSprite("star_empty");

        // Filled by assignments inside the node initialisers below, because the wiring after the
        // build needs the same instances. Images and buttons share one index, star 1 at index 0.
        var starButtons = new ExButton[5];
        var starImages = new Image[5];
        var starNodes = new Node[5];
        for (var i = 0; i < starNodes.Length; i++)
        {
            // Centred on the card's middle column: i - 2 runs from -2 to 2, giving x offsets of
            // -300, -150, 0, 150 and 300. At 124 wide, neighbours are 26 apart.
            starNodes[i] = UiBuild.CentredNode("Star " + (i + 1), new Vector2(0.5f, 1f), new Vector2((i - 2) * 150f, -500f), new Vector2(124f, 124f)) with
            {
                Components = [starImages[i] = new Image { Sprite = sheet.empty }, starButtons[i] = new ExButton { transition = Selectable.Transition.None, timeIntervalBetweenEachClick = 0f }],
            };
        }
        // Assigned while the tree expression below is evaluated, then copied to the component.
        ExButton notNow, submit;
        Image submitImage;
        TextComponent submitText;
        (UiBuild.RectNode("Sheet", Vector2.Zero, Vector2.One) with
        {
            Children =
            [
                // Takes every tap that misses the sheet, so none reaches the game under it.
                UiBuild.RectNode("Backdrop", Vector2.Zero, Vector2.One) with { Components = [new Image { Color = new Color(0f, 0f, 0f, 0.5f) }] },
                UiBuild.RectNode("Card", Vector2.Zero, new Vector2(1f, 0f), new Vector2(24f, 24f), new Vector2(-24f, 24f + SHEET_HEIGHT)) with
                {
                    Components = [new Image { Sprite = popups?.GetSprite("review_sheet"), ImageType = Image.Type.Sliced }],
                    Children =
                    [
                        UiBuild.CentredNode("Tag", new Vector2(0f, 1f), new Vector2(220f, -78f), new Vector2(340f, 76f)) with
                        {
                            Components = [new Image { Sprite = popups?.GetSprite("review_tag"), ImageType = Image.Type.Sliced, RaycastTarget = false }],
                            Children = [UiBuild.RectNode("Label", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), Vector2.Zero) with { Components = [UiBuild.LocalizedTextOf(LABEL_ENTRY, 38f, Color.White, format: UiBuild.BOLD)] }],
                        },
                        UiBuild.CentredNode("Icon", new Vector2(0f, 1f), new Vector2(140f, -230f), new Vector2(150f, 150f)) with { Components = [UiBuild.ImageOf(ui?.GetSprite("mascot"), Color.White)] },
                        Line("App", new Vector2(250f, -200f), "review_app", 62f, text, UiBuild.BOLD),
                        Line("Rate", new Vector2(250f, -266f), "review_rate", 42f, grey),
                        Line("Ask", new Vector2(60f, -380f), "review_ask", 44f, grey),
                        .. starNodes,
                        UiBuild.CentredNode("Not Now", new Vector2(1f, 0f), new Vector2(-520f, 100f), new Vector2(260f, 110f)) with
                        {
                            Components = [new Image { Color = new Color(1f, 1f, 1f, 0f) }, notNow = new ExButton { transition = Selectable.Transition.None }],
                            Children = [UiBuild.RectNode("Label", Vector2.Zero, Vector2.One) with { Components = [UiBuild.LocalizedTextOf("review_not_now", 44f, green, format: UiBuild.BOLD)] }],
                        },
                        UiBuild.CentredNode("Submit", new Vector2(1f, 0f), new Vector2(-200f, 100f), new Vector2(300f, 110f)) with
                        {
                            Components = [submitImage = new Image { Sprite = popups?.GetSprite("flat_pill"), ImageType = Image.Type.Sliced, Color = disabled }, submit = new ExButton { transition = Selectable.Transition.None, Interactable = false }],
                            Children = [UiBuild.RectNode("Label", Vector2.Zero, Vector2.One) with { Components = [submitText = UiBuild.LocalizedTextOf("review_submit", 44f, grey, format: UiBuild.BOLD)] }],
                        },
                    ],
                },
            ],
        }).Build(go.Transform);

        sheet.starImages = starImages;
        sheet.StarButtons = starButtons;
        sheet.NotNowButton = notNow;
        sheet.SubmitButton = submit;
        sheet.submitImage = submitImage;
        sheet.submitText = submitText;
        for (var i = 0; i < starButtons.Length; i++)
        {
            // A copy for each pass, since the handlers would otherwise share i. After the loop i
            // is 5, so i + 1 would give 6 for each star, which Choose clamps to 5.
            var value = i + 1;
            starButtons[i].onClick.AddListener(() => sheet.Choose(value));
        }
        notNow.onClick.AddListener(() => sheet.Close(0));
        // The count is read when the button is clicked, so the latest choice is sent, not the 0
        // held while wiring.
        submit.onClick.AddListener(() => sheet.Close(sheet.stars));
        // Comes last, once the callback, the images and the listeners are in place.
        go.SetActive(true);
        return sheet;
    }

    /// <summary>The player picks <paramref name="value"/> stars; sending becomes possible.</summary>
    public void Choose(int value)
    {
        // 0 becomes 1 and 7 becomes 5. The star images must already be set: with an empty array
        // the upper bound falls below the lower one and Math.Clamp throws.
        stars = Math.Clamp(value, 1, starImages.Length);
        // Repaints the whole row, so a lower second choice also empties stars: going from 5 to 2
        // leaves indices 0 and 1 filled.
        for (var i = 0; i < starImages.Length; i++)
            starImages[i].Sprite = i < stars ? filled : empty;
        if (SubmitButton is not null)
            SubmitButton.Interactable = true;
        if (submitImage is not null)
            submitImage.Color = green;
        if (submitText is not null)
            submitText.Color = Color.White;
    }

    /// <summary>
    /// The one place that invokes the callback, so a new way out of the sheet must come through
    /// here or the launch never completes.
    /// </summary>
    public void Close(int sent)
    {
        if (closed)
            return;
        // Set before the callback runs, so a second tap or a call to Close from within the
        // callback cannot report twice.
        closed = true;
        GameObject.Destroy(GameObject);
        onClosed?.Invoke(sent);
    }

    /// <summary>
    /// A left-aligned text row hung from the card's top edge: X is the left inset, the right inset
    /// is 40, and the height is 1.4 times the font size, centred on Y. The "App" row, size 62 at Y
    /// -200, spans -243.4 to -156.6.
    /// </summary>
    private static Node Line(string name, Vector2 position, string entry, float size, Color color, string? format = null)
    {
        var label = UiBuild.LocalizedTextOf(entry, size, color, format: format);
        label.HorizontalAlignment = HorizontalTextAlignment.Left;
        return new Node(name)
        {
            Ui = true,
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = new Vector2(1f, 1f),
            Pivot = new Vector2(0f, 0.5f),
            OffsetMin = new Vector2(position.X, position.Y - size * 0.7f),
            OffsetMax = new Vector2(-40f, position.Y + size * 0.7f),
            Components = [label],
        };
    }
}
