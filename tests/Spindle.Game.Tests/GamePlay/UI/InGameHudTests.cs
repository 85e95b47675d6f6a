/*
 * Drives the HUD of a booted level and checks booster buttons, popups, tutorial steps and combo
 * banners against the wallet and the board. Start boots a run, waits until the level takes taps,
 * and returns a Rig with the run, the manager and the HUD, whose helpers find a button or a held
 * amount by resource type. The tests then press buttons or call their handlers, step the host and
 * read the views. Level indices count from zero, so index 6 is level 7.
 */
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Level;
using Spindle.Game.UI.Setting;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Commands;

namespace Spindle.Game.Tests.GamePlay.UI;

/// <summary>The in-game HUD: what shows on which level, the booster buttons' counts, locks, requests and spending, the bars' slide.</summary>
public sealed class InGameHudTests
{
    private sealed record Rig(LevelRun Run, GamePlayManager Manager, UIInGameView Hud)
    {
        /// <summary>
        /// Find gives null when no button has the type; the test then fails at the first use of the
        /// result.
        /// </summary>
        public BoosterButton Booster(ResourcesType type) => Array.Find(Hud.boosterButtons, b => b.financeType == type)!;

        /// <summary>
        /// Read from storage on each use, so a check after a purchase or a use sees the current
        /// amounts.
        /// </summary>
        public PlayerResources Wallet => Run.Context.Storage.PlayerData.Value().resources;

        public double Held(ResourcesType type) => Wallet.GetValue(type);
    }

    /// <summary>
    /// Passing the level's own index as tutorialShownAt marks its tutorial as already shown, so no
    /// unlock popup or tutorial overlay comes between the test and the HUD. Without it, a level
    /// that unlocks a booster announces it.
    /// </summary>
    private static Rig Start(int levelIndex, int? tutorialShownAt = null)
    {
        var run = new LevelRun(levelIndex: levelIndex);
        if (tutorialShownAt is { } shown)
        {
            // The stored data is null until it has loaded, and the index has to be set before the
            // level becomes playable, or the tutorial would be decided without it.
            Assert.True(run.Host.RunUntil(() => run.Context.InfoData.data is not null, 600));
            run.Context.InfoData.data!.inGameTutorialIndex = shown;
        }
        var manager = run.RunUntilPlayable();
        var hud = (UIInGameView)FlowInfo.GetCanvas<InGameElement>()!;
        return new Rig(run, manager, hud);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_first_two_levels_show_neither_the_boosters_nor_the_buttons(int levelIndex, bool shown)
    {
        // Index 2, the third level, is the first to show the bottom and top right groups; the top
        // left group shows in all three cases.
        var rig = Start(levelIndex);
        Assert.Equal(shown, rig.Hud.bottom!.GameObject.ActiveSelf);
        Assert.Equal(shown, rig.Hud.topRight!.GameObject.ActiveSelf);
        Assert.True(rig.Hud.topLeft!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Shuffle is locked at index 7 and open at index 8, which places its unlock at level 9. The
    /// text on a locked button uses this count from one.
    /// </summary>
    [Theory]
    [InlineData(2, ResourcesType.Tongs, true)]
    [InlineData(3, ResourcesType.Tongs, true)]
    [InlineData(5, ResourcesType.Tongs, false)]
    [InlineData(5, ResourcesType.BagUp, true)]
    [InlineData(7, ResourcesType.Shuffle, true)]
    [InlineData(8, ResourcesType.Shuffle, false)]
    public void A_booster_stays_locked_with_its_level_until_that_level(int levelIndex, ResourcesType type, bool locked)
    {
        var rig = Start(levelIndex, tutorialShownAt: levelIndex);
        var booster = rig.Booster(type);

        Assert.Equal(locked, booster.unlockView!.ActiveSelf);
        Assert.Equal(!locked, booster.Button!.Interactable);
        Assert.Equal(!locked, booster.infoRect!.GameObject.ActiveSelf);
        Assert.Equal(!locked, booster.icon!.IsOn);
        if (locked)
            Assert.Equal("Lv " + booster.Info().levelUnlock, booster.levelUnlockText!.Text);
    }

    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "1", true)]
    [InlineData(7, "7", true)]
    [InlineData(123, "123", true)]
    public void The_count_badge_shows_the_stock_and_widens_with_it(int held, string text, bool pill)
    {
        var rig = Start(6, tutorialShownAt: 6);
        var booster = rig.Booster(ResourcesType.Tongs);

        // Sets the badge directly and leaves the wallet alone, so any amount can be shown.
        booster.UpdateData(held);

        Assert.Equal(text, booster.amountText!.Text);
        Assert.Equal(pill, booster.infoImage!.IsOn);
        Assert.Equal(held, booster.CurrentAmount);
        var size = booster.infoRect!.SizeDelta;
        Assert.Equal(BoosterButton.BADGE_HEIGHT, size.Y);
        // An empty badge keeps the least width. Otherwise the text's width plus padding counts,
        // but never less than that minimum, so short numbers share one size and 123 has to be
        // clearly wider.
        var width = held == 0 ? BoosterButton.BADGE_MIN_WIDTH : Math.Max(BoosterButton.BADGE_MIN_WIDTH, booster.amountText.PreferredWidth + BoosterButton.BADGE_PADDING);
        Assert.Equal(width, size.X, 3);
        if (held > 99)
            Assert.True(size.X > BoosterButton.BADGE_MIN_WIDTH + 40f);
    }

    [Fact]
    public void The_count_is_written_without_allocating()
    {
        var rig = Start(6, tutorialShownAt: 6);
        var booster = rig.Booster(ResourcesType.Tongs);
        // Two updates before the measurement take any one-time allocations out of it.
        booster.UpdateData(12);
        booster.UpdateData(13);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The values run from 10 to 99 and then start again at 10, so each call writes a number
        // different from the one before. The counter covers this thread only, so work on other
        // threads does not disturb it.
        for (var i = 0; i < 100; i++)
            booster.UpdateData(10 + i % 90);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_count_follows_the_wallet()
    {
        var rig = Start(6, tutorialShownAt: 6);
        rig.Wallet.IncreaseResources(ResourcesType.BagUp, 4, "test");
        // A new wallet holds one of this booster, so adding four shows 5.
        Assert.Equal("5", rig.Booster(ResourcesType.BagUp).amountText!.Text);
    }

    [Fact]
    public void A_booster_with_none_held_opens_the_buy_popup_and_asks_the_board_nothing()
    {
        var rig = Start(6, tutorialShownAt: 6);
        // Takes away the one held at the start, so the press finds none.
        rig.Wallet.DecreaseResources(ResourcesType.Tongs, 1, "test");
        var requests = 0;
        void Count(BoosterEvent _) => requests++;
        // Counts the requests that reach the board; the press below must leave it at zero and open
        // the popup instead.
        rig.Run.Context.Shears.OnEventRaised += Count;

        rig.Run.Press(rig.Booster(ResourcesType.Tongs).Button);
        var popup = rig.Run.RunUntilPopup<PopupBuyBoosterElement, PopupBuyBoosterView>();

        Assert.Equal(0, requests);
        Assert.Same(rig.Booster(ResourcesType.Tongs).Info(), popup.info);
        // The resource type is Tongs, but the player reads Shears and the board knows it as
        // BoosterType.Shears.
        Assert.Equal("Shears", popup.title!.Text);
        Assert.Equal("x3", popup.amount!.Text);
        Assert.Equal("<sprite=0> 300", popup.price!.Text);
        rig.Run.Context.Shears.OnEventRaised -= Count;
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)] // short: the shop, nothing spent
    public void A_pack_is_bought_for_its_price_or_the_shop_opens(int coins, bool bought)
    {
        var rig = Start(6, tutorialShownAt: 6);
        // Sets the balance outright. With 300 coins the pack of three costs them all and the stock
        // goes from 1 to 4; with 299 both stay as they were.
        rig.Wallet.values[ResourcesType.Coin].Set(coins);
        GameCommand.Add<PopupBuyBoosterElement>().ActiveData(rig.Booster(ResourcesType.BagUp).Info()).Build();
        var popup = rig.Run.RunUntilPopup<PopupBuyBoosterElement, PopupBuyBoosterView>();

        rig.Run.Press(popup.buyButton);
        // Gives the popup time to close, or the shop time to open, before either is checked.
        rig.Run.Host.RunFor(0.5f);

        Assert.Equal(bought ? 0 : coins, rig.Held(ResourcesType.Coin));
        Assert.Equal(bought ? 4 : 1, rig.Held(ResourcesType.BagUp));
        Assert.Equal(bought, !LevelPopupSteps.IsOpen<PopupBuyBoosterElement>());
        Assert.Equal(!bought, LevelPopupSteps.IsOpen<PopupShopElement>());
        Assert.Equal(bought ? "4" : "1", rig.Booster(ResourcesType.BagUp).amountText!.Text);
    }

    [Fact]
    public void Mix_up_is_spent_only_when_the_board_uses_it()
    {
        var rig = Start(9, tutorialShownAt: 9);
        var mixUp = rig.Booster(ResourcesType.Shuffle);

        // While anything moves on the board the mix-up is not used: nothing is spent.
        var cell = LevelRun.ChooseCell(rig.Manager)!.Value;
        rig.Run.TapCell(rig.Manager, cell.x, cell.y);
        // The click is played over frames, so the board starts moving only some steps after
        // TapCell.
        Assert.True(rig.Run.Host.RunUntil(UpdateManager.HasSource, 10));
        mixUp.OnClick();
        Assert.Equal(1, rig.Held(ResourcesType.Shuffle));

        // A bag waits for a colour no conveyor offers at its front: the mix-up brings it forward.
        Assert.True(rig.Run.Host.RunUntil(() => !UpdateManager.HasSource(), 600));
        // The first bag may still be on the row, so the slot the next bag will take is read before
        // the tap and passed on.
        TapUnwantedWool(rig, slot: rig.Manager.Logic!.HasSlotPickUp());
        mixUp.OnClick();
        Assert.Equal(0, rig.Held(ResourcesType.Shuffle));
        Assert.True(GamePlayTracking.isUseBooster);
        // The mix-up acts at once and needs no target, so the bars stay where they are, unlike
        // with the shears.
        Assert.Equal(0f, rig.Hud.targetProgress);
    }

    [Fact]
    public void Armed_shears_slide_the_bars_away_and_cutting_a_bag_spends_one_and_brings_them_back()
    {
        var rig = Start(6, tutorialShownAt: 6);
        var shears = rig.Booster(ResourcesType.Tongs);
        // Shears need a bag on the row to cut. One the conveyors do not want stays there, instead
        // of filling up before the test gets to it.
        TapUnwantedWool(rig);

        rig.Run.Press(shears.Button);
        // viewProgress follows targetProgress over several frames: 1 is slid away, 0 is back in
        // place.
        Assert.True(rig.Run.Host.RunUntil(() => rig.Hud.viewProgress >= 1f, 120), "the bars did not slide away");
        Assert.True(rig.Hud.mainContent!.ActiveSelf);
        Assert.False(rig.Hud.infoContent!.ActiveSelf);
        Assert.Equal("Shears", rig.Hud.titleText!.Text);
        Assert.Equal(BoosterType.Shears, rig.Manager.pickUpManager!.CurrentBoosterType);
        Assert.Equal(UIInGameView.BANNER_HIDDEN_Y - UIInGameView.BANNER_SLIDE, rig.Hud.useBoosterRect!.AnchoredPosition.Y, 3);

        // A tap on a free slot is refused: nothing spent, still armed.
        rig.Manager.pickUpManager.OnClick(rig.Manager.pickUpManager.GetPickUpSlot(4)!.Transform.Position);
        Assert.Equal(1, rig.Held(ResourcesType.Tongs));
        Assert.Equal(1f, rig.Hud.targetProgress);

        // The cut spends the shears and disarms the row within the call; only the bars need frames
        // to return.
        rig.Manager.pickUpManager.OnClick(rig.Manager.pickUpManager.GetPickUpSlot(0)!.Transform.Position);
        Assert.Equal(0, rig.Held(ResourcesType.Tongs));
        Assert.Equal(BoosterType.None, rig.Manager.pickUpManager.CurrentBoosterType);
        Assert.True(rig.Run.Host.RunUntil(() => rig.Hud.viewProgress <= 0f, 120), "the bars did not come back");
    }

    /// <summary>Taps a free wool whose bag will only wait, and waits until its bag waits in <paramref name="slot"/>.</summary>
    private static void TapUnwantedWool(Rig rig, int slot = 0)
    {
        var logic = rig.Manager.Logic!;
        var cell = ScriptedPlayer.UnwantedCell(logic);
        Assert.True(cell is not null, "no free wool that the conveyors do not want");
        // Read before the tap, because taking the wool empties the cell.
        var colour = ((WoolSlot)logic.Get(cell!.Value.x, cell.Value.y)!).ColorId;
        rig.Run.TapCell(rig.Manager, cell.Value.x, cell.Value.y);
        // The id alone is not enough: it can be set while the bag is still flying, so the wait
        // also needs the board to be still.
        Assert.True(rig.Run.Host.RunUntil(() => logic.GetPickUp(slot).id == colour && !UpdateManager.HasSource(), 600), "the bag did not settle");
    }

    [Fact]
    public void Shears_with_no_bag_to_cut_say_so_a_frame_later_and_the_close_ends_them()
    {
        var rig = Start(6, tutorialShownAt: 6);

        // The level has just begun and the row is empty. The banner opens with its main content,
        // and only the steps below swap it for the message.
        rig.Booster(ResourcesType.Tongs).OnClick();
        Assert.True(rig.Hud.mainContent!.ActiveSelf);
        rig.Run.Host.Step();
        rig.Run.Host.Step();
        Assert.False(rig.Hud.mainContent.ActiveSelf);
        Assert.True(rig.Hud.infoContent!.ActiveSelf);

        rig.Run.Press(rig.Hud.closeBoosterButton);
        Assert.Equal(0f, rig.Hud.targetProgress);
        Assert.False(rig.Hud.infoContent.ActiveSelf);
        Assert.Equal(BoosterType.None, rig.Manager.pickUpManager!.CurrentBoosterType);
        // Closing without a cut costs nothing.
        Assert.Equal(1, rig.Held(ResourcesType.Tongs));
    }

    [Fact]
    public void The_unlock_level_announces_its_booster_once_and_its_tutorial_use_is_free()
    {
        // Started without tutorialShownAt, so the announcement runs. The level is recorded as
        // shown by the time it is playable, before the player has pressed anything.
        var rig = Start(BoosterRows.SHEARS_LEVEL - 1);
        var shears = rig.Booster(ResourcesType.Tongs);
        // The count stays hidden until the tutorial's own press on the button.
        Assert.False(shears.infoRect!.GameObject.ActiveSelf);
        Assert.Equal(BoosterRows.SHEARS_LEVEL - 1, rig.Run.Context.InfoData.data!.inGameTutorialIndex);

        var unlock = rig.Run.RunUntilPopup<PopupUnlockBoosterElement, PopupUnlockBoosterView>();
        Assert.Equal("Shears", unlock.title!.Text);
        Assert.Equal(GameText.Get(shears.Info().descriptionUnlock), unlock.description!.Text);
        Assert.True(unlock.tapToAction!.GameObject.ActiveSelf);
        rig.Run.Press(unlock.tapToAction);

        // The tutorial step: the hole and hand on the button, the booster's card beside it.
        var overlay = rig.Run.RunUntilPopup<GameTutorialElement, Spindle.Game.TutorialSystem.GameTutorialManager>();
        Assert.Same(shears.Transform, overlay.ActiveData!.target);
        Assert.True(shears.IsTutorial);
        Assert.Same(shears.Info(), rig.Run.Context.BoosterTutorial.boosterInfo);
        Assert.True(overlay.otherObjects[0].GameObject.ActiveSelf);
        // The hand's button stands in for the booster below it: pressing it arms the shears and
        // brings the count into view.
        rig.Run.Press(overlay.handButton);
        Assert.True(shears.infoRect.GameObject.ActiveSelf);

        // The row's own step, after its wait: a bag is put in slot 0 and the hand points at it; its tap cuts for free.
        var slot = rig.Manager.pickUpManager!.GetPickUpSlot(0)!.Transform;
        Spindle.Game.TutorialSystem.GameTutorialManager? row = null;
        // Both steps use the same overlay element, so finding one open proves nothing. The wait
        // also needs the slot as its target and the hand to be visible.
        Assert.True(rig.Run.Host.RunUntil(() => (row = FlowInfo.GetCanvas<GameTutorialElement>() as Spindle.Game.TutorialSystem.GameTutorialManager) is { } o
            && o.ActiveData?.target == slot && o.handRect!.GameObject.ActiveSelf, 600), "the row's tutorial step did not show");
        Assert.NotEqual(-1, rig.Manager.Logic!.GetPickUp(0).id);
        rig.Run.Press(row!.handButton);
        Assert.False(shears.IsTutorial);
        // The cut was made, yet the one held from the start is still there.
        Assert.Equal(1, rig.Held(ResourcesType.Tongs));

        // Played again, the level does not announce it.
        rig.Manager.OpenLevel(BoosterRows.SHEARS_LEVEL - 1);
        rig.Run.RunUntilPlayable(after: rig.Manager);
        // Two seconds leave a popup time to open, so that its absence means something.
        rig.Run.Host.RunFor(2f);
        Assert.False(LevelPopupSteps.IsOpen<PopupUnlockBoosterElement>());
    }

    [Fact]
    public void The_pause_button_and_the_back_key_pause_and_the_replay_button_asks_to_replay()
    {
        var rig = Start(3);

        rig.Run.Press(rig.Hud.pauseButton);
        Assert.True(rig.Run.Host.RunUntil(() => LevelPopupSteps.IsOpen<PopupSettingElement>(), 60));
        Assert.Equal(GameText.Get(PopupSettingView.PAUSE_TITLE_ENTRY), ((PopupSettingView)FlowInfo.GetCanvas<PopupSettingElement>()!).title!.Text);
        // The popup has to be closed first; otherwise the check after the back key would find this
        // one still open and pass without testing the key.
        GameCommand.Release<PopupSettingElement>().Build();
        rig.Run.Host.RunFor(0.5f);

        rig.Hud.OnKeyBack();
        Assert.True(rig.Run.Host.RunUntil(() => LevelPopupSteps.IsOpen<PopupSettingElement>(), 60));
        GameCommand.Release<PopupSettingElement>().Build();
        rig.Run.Host.RunFor(0.5f);

        rig.Run.Press(rig.Hud.replayButton);
        var quit = rig.Run.RunUntilPopup<PopupQuitLevelElement, PopupLoseLifeView>();
        // Quitting and replaying share this popup, and only IsQuit tells them apart.
        Assert.False(quit.IsQuit);
    }

    /// <summary>
    /// Counts 2, 3 and 4 have banners of their own; from 5 on the last one is used, so 11 also
    /// shows banner 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(11, 3)]
    public void A_combo_shows_its_banner_for_its_time(int count, int banner)
    {
        var rig = Start(3);
        var combo = GameObject.FindFirstObjectByType<ComboGraphic>()!;

        combo.PlayCombo(count);

        for (var i = 0; i < combo.comboGraphics.Length; i++)
            Assert.Equal(i == banner, combo.comboGraphics[i].ActiveSelf);
        // Looks 0.1 seconds before the banner's time is up, then 0.1 seconds after it.
        rig.Run.Host.RunFor(combo.times[banner] + ComboGraphic.EXTRA_TIME - 0.1f);
        Assert.True(combo.comboGraphics[banner].ActiveSelf);
        rig.Run.Host.RunFor(0.2f);
        Assert.False(combo.comboGraphics[banner].ActiveSelf);
    }

    [Fact]
    public void A_banner_pops_in_past_its_size_and_settles_each_time_it_shows()
    {
        var rig = Start(3);
        var combo = GameObject.FindFirstObjectByType<ComboGraphic>()!;
        var banner = combo.comboGraphics[0].Transform;

        // The second round shows that the pop starts small again, and not from the full size at
        // which the first round ended.
        for (var show = 0; show < 2; show++)
        {
            combo.PlayCombo(2);
            Assert.True(banner.LocalScale.X < 0.6f, $"show {show} starts at {banner.LocalScale.X}");
            var largest = 0f;
            for (var i = 0; i < 20; i++)
            {
                rig.Run.Host.Step();
                largest = MathF.Max(largest, banner.LocalScale.X);
            }
            // The largest scale must go past 1, and by the end of the twenty frames it must be
            // back at 1 on both axes.
            Assert.True(largest > 1.01f, $"show {show} never overshot: {largest}");
            Assert.Equal(1f, banner.LocalScale.X, 4);
            Assert.Equal(banner.LocalScale.X, banner.LocalScale.Y, 4);
            rig.Run.Host.RunFor(1f);
            Assert.False(combo.comboGraphics[0].ActiveSelf);
        }
    }

    [Fact]
    public void A_new_combo_stops_the_running_banner_s_timer_and_leaves_it_up()
    {
        var rig = Start(3);
        var combo = GameObject.FindFirstObjectByType<ComboGraphic>()!;

        combo.PlayCombo(2);
        combo.PlayCombo(3);
        // Three seconds are enough for the second banner to hide itself. The first had its timer
        // stopped by the second call, so nothing hides it and it stays up.
        rig.Run.Host.RunFor(3f);

        Assert.True(combo.comboGraphics[0].ActiveSelf);
        Assert.False(combo.comboGraphics[1].ActiveSelf);
    }
}
