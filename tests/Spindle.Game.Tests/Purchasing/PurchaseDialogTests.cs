/*
 * Checks both ways of answering a purchase question: the on-screen sheet, tapped through simulated
 * input, and the scripted dialog that the headless store tests use. Each answer arrives through
 * the callback given to Ask, so the tests collect answers in a list and step the host until they
 * are due.
 */
using System.Numerics;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.Purchasing;

public sealed class PurchaseDialogTests
{
    // Screen pixels, y up, on the 1080x2280 canvas: the buttons sit at the sheet's bottom.
    private static readonly Vector2 buy = new(781f, 140f);
    /// <summary>
    /// The buttons mirror each other about the middle of the 1080 width: 540 - 241 = 299 and 540 +
    /// 241 = 781.
    /// </summary>
    private static readonly Vector2 cancel = new(299f, 140f);
    private static readonly Vector2 aboveTheSheet = new(540f, 1800f);

    private readonly GameHost host = GameHost.Create();
    private readonly InputSimulator input;
    private readonly StoreProduct product = new("coin_pack_medium", ProductType.Consumable, 4.99m, "USD", "Pouch of Coins");

    public PurchaseDialogTests()
    {
        // The tap positions are fixed pixels, so the screen size must be set to match before any
        // sheet is laid out.
        UiRuntime.Install(host, new NullRenderBackend());
        Screen.SetSize(1080, 2280);
        input = new InputSimulator(host);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sheet_says_no_money_is_taken_and_answers_with_the_button_tapped(bool tapBuy)
    {
        var dialog = PurchaseDialog.Create();
        var answers = new List<bool>();
        dialog.Ask(product, "4.99 USD", answers.Add);
        host.Step();
        var sheet = dialog.Open!;

        Assert.Equal("<b>LOCAL TEST PURCHASE — no money is taken</b>", sheet.Title!.Text);
        Assert.Contains("4.99 USD", sheet.Price!.Text);
        // A tap outside the sheet must not count as a cancel.
        input.Tap(aboveTheSheet);
        host.RunFrames(5);
        Assert.Empty(answers);

        input.Tap(tapBuy ? buy : cancel);
        host.RunFrames(30);

        Assert.Equal([tapBuy], answers);
        Assert.Null(dialog.Open);
        Assert.False(sheet.IsAlive);
    }

    [Fact]
    public void A_new_question_cancels_the_one_still_open()
    {
        var dialog = PurchaseDialog.Create();
        var answers = new List<string>();
        dialog.Ask(product, "4.99 USD", b => answers.Add("first " + b));
        dialog.Ask(product, "4.99 USD", b => answers.Add("second " + b));

        // No frame has run, so the replaced question gets its false inside the second Ask.
        Assert.Equal(["first False"], answers);
        Assert.NotNull(dialog.Open);
    }

    [Fact]
    public void The_scripted_answers_come_a_frame_later_in_order_then_the_default()
    {
        // One queued true, then false once the queue is empty, which gives the expected pair of
        // answers.
        var dialog = new ScriptedPurchaseDialog(otherwise: false).Then(true);
        var answers = new List<bool>();

        dialog.Ask(product, "4.99 USD", answers.Add);
        Assert.Empty(answers);
        host.Step();
        dialog.Ask(product, "4.99 USD", answers.Add);
        host.Step();

        Assert.Equal([true, false], answers);
        Assert.Equal(["coin_pack_medium", "coin_pack_medium"], dialog.Asked);
    }
}
