/*
 * Checks the immediate-mode debug table that the ad controller can attach to itself, inside a
 * whole game run without a window. The constructor boots the game until it is playable and takes
 * the controller from it; Open then attaches the table and runs frames so that it gets drawn.
 * Tests read the drawn labels and buttons back from GUI.LastPass, or the table's own cell array,
 * and press buttons by tapping at their drawn position. What LastPass holds is the last drawn
 * frame, so a change of state shows there only after more frames have run.
 */
using Spindle.Game.Advertising;
using Spindle.Game.Advertising.Mediation;
using Spindle.Game.Testing;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Tests.Advertising;

/// <summary>The ad debug table over the game booted headless with the simulated ad network.</summary>
public sealed class AdDebugTableTests
{
    private readonly LevelRun run = new();
    private readonly IAAController controller;

    public AdDebugTableTests()
    {
        // The controller instance exists only once the game has booted, so it is read after this
        // call.
        run.RunUntilPlayable();
        controller = IAAController.Instance!;
    }

    private IAATableGUI Open()
    {
        controller.AddGUI();
        // Without these frames the table has not been drawn, and LastPass holds none of its items.
        run.Host.RunFrames(2);
        return controller.GetComponent<IAATableGUI>()!;
    }

    /// <summary>
    /// Labels come in drawing order, which the tests count on: the title first, then five headers,
    /// then five cells for each adapter row.
    /// </summary>
    private static IEnumerable<string> Labels => GUI.LastPass.Where(i => i.Kind == GuiItemKind.Label).Select(i => i.Text);

    /// <summary>
    /// May return several items, since the SHOW text appears on one button for each ad format.
    /// </summary>
    private static List<GuiItem> Buttons(string text) => GUI.LastPass.Where(i => i.Kind == GuiItemKind.Button && i.Text == text).ToList();

    [Fact]
    public void Each_adapter_row_shows_its_slots_state_and_load_count_under_the_format_headers()
    {
        var mediation = (MediationNetworkManager)controller.networks[0];
        // Loading must finish before the table opens, or the cells would show another state than
        // READY.
        Assert.True(run.Host.RunUntil(() => mediation.interstitialAds?.adStatus == AdsStatus.READY && mediation.rewardAds?.adStatus == AdsStatus.READY, 2000));
        var table = Open();
        Assert.Equal(controller.networks.Length, table.numRows);
        Assert.Equal(IAATableGUI.HEADER, Labels.Skip(1).Take(5));
        // Skips the title and the five headers, 1 + 5 = 6 labels, to reach the first adapter's
        // cells: platform, app-open, interstitial, rewarded and banner.
        var row = Labels.Skip(6).Take(5).ToList();
        Assert.Equal(mediation.adPlatform, row[0]);
        Assert.Equal($"READY [{mediation.interstitialAds!.loadingTime}]", row[2]);
        Assert.Equal($"READY [{mediation.rewardAds!.loadingTime}]", row[3]);
        // The app-open column has no slot of its own; this adapter has no banner slot.
        Assert.Equal(string.Empty, row[1]);
        // One button for each format column; the platform column has none.
        Assert.Equal(4, Buttons(IAATableGUI.SHOW).Count);
    }

    [Fact]
    public void Every_adapter_of_the_game_has_its_row_with_each_slot_it_owns()
    {
        // Gives the adapters five seconds to start and create their slots before their cells are
        // compared.
        run.Host.RunFor(5f);
        var table = Open();
        Assert.True(table.numRows >= 1);
        for (var r = 0; r < table.numRows; r++)
        {
            var network = controller.networks[r];
            Assert.Equal(network.adPlatform, table.labelContent[r, 0]);
            // Works out from the adapter's own fields which slots exist. An adapter type without
            // an arm here counts as having no slots, so a new type with slots needs its own arm.
            var (inter, reward, banner) = network switch
            {
                MediationNetworkManager m => (m.interstitialAds is not null, m.rewardAds is not null, m.banner is not null),
                MediationBitFloorNetworkManager b => (b.interstitialAds is not null, b.rewardAds is not null, b.banner is not null),
                Spindle.Game.Advertising.Wendo.WendoNetworkManager w => (w.interstitialAds is not null, false, w.banner is not null),
                _ => (false, false, false),
            };
            // A cell of an existing slot carries its load count in square brackets, so the bracket
            // tells a slot from an empty or text-only cell.
            Assert.Equal(inter, table.labelContent[r, 2].Contains('[', StringComparison.Ordinal));
            Assert.Equal(reward, table.labelContent[r, 3].Contains('[', StringComparison.Ordinal));
            Assert.Equal(banner, table.labelContent[r, 4].Contains('[', StringComparison.Ordinal));
            // The floor adapter's interstitial cell has two bracketed numbers, first the current
            // floor and then the load count.
            if (network is MediationBitFloorNetworkManager { interstitialAds: { } walk })
                Assert.Equal($"{walk.adStatus}[{walk.floor}] [{walk.loadingTime}]", table.labelContent[r, 2]);
        }
    }

    [Theory]
    [InlineData(false, true, "Not Init")]
    [InlineData(true, false, "Initing")]
    public void An_adapter_not_yet_started_says_so_in_every_format_column(bool initializing, bool notStarted, string text)
    {
        var mediation = (MediationNetworkManager)controller.networks[0];
        // Set-up marks the adapter first, then waits for the SDK to start.
        mediation.isInitialization = initializing;
        // Both flags false reads as not started, both true as starting; the theory covers these
        // two pairs.
        mediation.isInitializing = initializing;
        mediation.useInterstitialAds = mediation.useRewardsAds = true;
        mediation.bannerPriority = 0;
        var labels = new string[1, IAATableGUI.numCols];
        // Called directly on an array of one row, so no frame and no open table is needed.
        mediation.FillGUIContent(labels, 0);
        Assert.Equal(mediation.adPlatform, labels[0, 0]);
        Assert.Equal(text, labels[0, 2]);
        Assert.Equal(text, labels[0, 4]);
        // The app-open column speaks only before set-up has begun; while starting it stays empty.
        Assert.Equal(notStarted ? text : string.Empty, labels[0, 1]);
        mediation.log = "no key";
        mediation.FillGUIContent(labels, 0);
        // A log message replaces "Not Init" but not "Initing", so a reason for not starting is
        // visible only while the adapter has not started.
        Assert.Equal(notStarted ? "no key" : "Initing", labels[0, 2]);
    }

    [Fact]
    public void The_gate_cell_counts_down_after_an_ad_is_empty_while_one_shows_and_pressing_it_opens_the_gate()
    {
        var table = Open();
        Assert.Equal(IAATableGUI.READY, table.GateText());
        IAAController.DelayShowAdInterstitial(30f);
        run.Host.RunFrames(2);
        // The 30 seconds less the two frames just run, to two decimals. The lookup works because
        // the text computed now equals the one drawn in the last frame.
        Assert.Equal("29.97", Buttons(table.GateText()).Single().Text);
        run.Host.RunFor(10f);
        // Ten more seconds leave about 19.97; only the start is compared, so small rounding
        // differences do not matter.
        Assert.StartsWith("19.9", table.GateText(), StringComparison.Ordinal);
        // Stands for the far-off gate time set while an ad is up; a wait this long is shown as
        // empty text and not as a number.
        IAAController.DelayShowAdInterstitial(5000f);
        Assert.Equal(string.Empty, table.GateText());

        // Found by excluding the other two texts: no frame has run since the gate moved, so the
        // drawn button still has the old countdown while GateText is already empty.
        var gate = GUI.LastPass.First(i => i.Kind == GuiItemKind.Button && i.Text != IAATableGUI.LOG && i.Text != IAATableGUI.SHOW);
        run.Input.Tap(gate.PointerPosition(Screen.Height));
        run.Host.RunFrames(2);
        // Pressing the cell puts the gate time back to zero, which lets the next interstitial
        // through.
        Assert.Equal(0f, controller.NextTimeShowAds);
        Assert.Equal(IAATableGUI.READY, table.GateText());
    }

    [Fact]
    public void A_show_button_asks_for_a_test_ad()
    {
        var mediation = (MediationNetworkManager)controller.networks[0];
        Assert.True(run.Host.RunUntil(() => mediation.rewardAds?.adStatus == AdsStatus.READY, 2000));
        Open();
        // The buttons follow the format columns: app-open 0, interstitial 1, rewarded 2, banner 3.
        run.Input.Tap(Buttons(IAATableGUI.SHOW)[2].PointerPosition(Screen.Height));
        Assert.True(run.Host.RunUntil(() => mediation.rewardAds!.adStatus == AdsStatus.SHOWING, 120));
        // The slot keeps the placement of the request, which proves that the table's button asked
        // for the ad.
        Assert.Equal(IAATableGUI.PLACEMENT, mediation.rewardAds!.position);
    }

    [Fact]
    public void The_log_button_removes_the_table()
    {
        Open();
        run.Input.Tap(Buttons(IAATableGUI.LOG).Single().PointerPosition(Screen.Height));
        run.Host.RunFrames(2);
        Assert.False(controller.HasGUI());
    }

    [Fact]
    public void Dragging_sixty_points_right_grows_the_cells_the_log_and_the_text()
    {
        var table = Open();
        table.ResizeBy(60f);
        // The width grows from 200 to 260 with the 60 points, a factor of 1.3; the other sizes
        // follow it, with the text size as a whole number.
        Assert.Equal((260f, 78f, 780f, 43), (table.cellWidth, table.cellHeight, table.logHeight, table.textSize));
        // A new table starts from the defaults again.
        controller.RemoveGUI();
        run.Host.RunFrames(1);
        // The size lives in the component, so removing the table and adding another loses the
        // change.
        Assert.Equal(200f, Open().cellWidth);
    }

    [Fact]
    public void Without_adapters_the_table_has_only_its_title_header_and_button_rows()
    {
        // The booted controller has to be gone, with a frame to carry that out, before another can
        // become the instance.
        GameObject.Destroy(controller.GameObject);
        run.Host.RunFrames(1);
        var go = new GameObject("Bare Controller");
        go.SetActive(false);
        // Made by hand with no adapters assigned, unlike the controller that the game's boot sets
        // up.
        var bare = go.AddComponent<IAAController>();
        go.SetActive(true);
        var table = go.AddComponent<IAATableGUI>();
        run.Host.RunFrames(2);
        Assert.Equal(0, table.numRows);
        Assert.Equal(4, Buttons(IAATableGUI.SHOW).Count);
        Assert.Equal(IAATableGUI.HEADER, Labels.Skip(1).Take(5));
        // One title and five headers; an adapter row would add five more.
        Assert.Equal(6, Labels.Count());
        Assert.Same(bare, IAAController.Instance);
    }

    [Fact]
    public void The_stored_preference_attaches_the_table_when_the_controller_is_made()
    {
        Assert.False(controller.HasGUI());
        GameObject.Destroy(controller.GameObject);
        run.Host.RunFrames(1);
        // Written before the controller is made, because the preference is read at that moment; no
        // frame runs before the check below.
        run.Prefs.SetInt(IAAController.DRAW_DEBUG_ADS, 1);
        var made = new GameObject("Controller").AddComponent<IAAController>();
        Assert.True(made.HasGUI());
    }
}
