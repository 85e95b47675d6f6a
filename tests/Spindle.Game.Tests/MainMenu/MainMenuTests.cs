/*
 * Boots the game headless to its main menu and checks what the player sees and can do there:
 * loading, developer panel, level path, play button, shop tab and popups. Most tests build a
 * MenuRun, which returns once the menu is shown and the command flow is idle. They then act on
 * views found in the scene, step the host until it settles, and read back views, opened-screen
 * counts or saved data. Frames advance only when a test runs the host, so an action's effects are
 * checked after RunUntilIdle or a similar wait.
 */
using Panecraft;
using Spindle.Game.Boot;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.MainMenu;
using Spindle.Game.UI.Shop;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Internal;

namespace Spindle.Game.Tests.MainMenu;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_stays_hidden_behind_its_loading_screen_fills_it_and_then_shows_as_the_game_starts()
    {
        var prefs = new MemoryPrefsStore();
        // Zero marks a launch that is not the first, so the boot goes to the menu and not straight
        // into a level.
        prefs.SetInt(Spindle.Game.GamePlay.GamePlayManager.IS_FIRST_OPEN, 0);
        var run = new Spindle.Game.Testing.LevelRun(levelIndex: null, prefs: prefs);
        var hiddenWhileLoading = false;
        var startedWhileLoading = false;
        Assert.True(run.Host.RunUntil(() =>
        {
            if (run.Menu is { } view && run.Loading.isShow)
            {
                // The condition is polled after frames, so |= remembers whether the state was seen
                // at least once while the loading screen was up.
                hiddenWhileLoading |= view.GetCanvas() is { Enabled: false };
                startedWhileLoading |= GameManager.IsStartGame;
            }
            return run.Menu is { IsShown: true };
        }, 600));

        Assert.True(hiddenWhileLoading);
        Assert.False(startedWhileLoading);
        Assert.True(run.Menu!.GetCanvas()!.Enabled);
        Assert.True(GameManager.IsStartGame);
        Assert.Equal(1f, run.Loading.CurrentProgress());
    }

    /// <summary>
    /// The flag is stored before boot, and the panel component exists on the menu only when it is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void In_developer_mode_the_menu_gets_its_developer_panel(int developer, bool panel)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(Spindle.Game.Core.GUIDebug.DebugUtility.k_isDeveloper, developer);
        var menu = new MenuRun(prefs);

        var debug = menu.Menu.GetComponent<Spindle.Game.Core.GUIDebug.MainMenuDebug>();
        Assert.Equal(panel, debug is not null);
        if (debug is not null)
            Assert.NotNull(debug.economy);
    }

    [Fact]
    public void The_developer_panels_set_level_reloads_the_menu_behind_the_progress_screen_at_the_new_level()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt(Spindle.Game.Core.GUIDebug.DebugUtility.k_isDeveloper, 1);
        var menu = new MenuRun(prefs);
        var input = menu.Run.Input;
        // A spot 40 units in from the screen's edge; three taps there open the developer panel.
        var strip = new System.Numerics.Vector2(100f, Spindle.Host.Rendering.Screen.Height - 40f);
        for (var i = 0; i < 3; i++)
        {
            input.Tap(strip);
            menu.Run.Host.RunFrames(2);
        }
        menu.Run.Host.RunFor(0.5f);
        // Converts the item's place to pointer coordinates, taps it, and gives the UI two frames
        // to react.
        void Tap(Spindle.Host.UI.Immediate.GuiItem item)
        {
            input.Tap(item.PointerPosition(Spindle.Host.Rendering.Screen.Height));
            menu.Run.Host.RunFrames(2);
        }
        var pass = Spindle.Host.UI.Immediate.GUI.LastPass;
        // The level field is the second text field drawn in the last pass.
        Tap(pass.Where(i => i.Kind == Spindle.Host.UI.Immediate.GuiItemKind.TextField).ElementAt(1));
        input.Source.Type("7");
        menu.Run.Host.RunFrames(2);
        // LastPass is read again because frames have run since the earlier pass was fetched.
        Tap(Spindle.Host.UI.Immediate.GUI.LastPass.First(i => i.Kind == Spindle.Host.UI.Immediate.GuiItemKind.Button && i.Text == "Set Level"));

        // The old menu is still shown at first, so the wait must ask for a different instance or
        // it would end at once.
        Assert.True(menu.Run.Host.RunUntil(() => menu.Run.Menu is { IsShown: true } shown && shown != menu.Menu, 600), "the menu did not come back");
        menu.RunUntilIdle();
        Assert.False(menu.Menu.IsAlive);
        // The panel takes the level number as players see it, while the stored index counts from
        // 0: 7 becomes 6.
        Assert.Equal(6, menu.Run.Context.LevelIndex.Value);
        Assert.Equal("Level 7", MenuRun.Find<PlayButton>().textLevel!.Text);
        Assert.Equal("7", MenuRun.Find<MainMenuMap>().currentLevel!.Text);
        Assert.NotNull(menu.Run.Menu!.GetComponent<Spindle.Game.Core.GUIDebug.MainMenuDebug>());
        // The open panel went with the old menu; the new one starts closed.
        Assert.Equal(0, Spindle.Game.Core.GUIDebug.BaseDebug.debugCanvasActiveCount);
        Assert.False(menu.Run.Loading.isShow);
        Assert.NotNull(UIElementsRuntimeManager.GetElement(typeof(MainMenuElement)));
    }

    [Fact]
    public void The_back_key_does_nothing_on_the_main_menu()
    {
        var menu = new MenuRun();
        menu.Menu.OnKeyBack();
        menu.RunUntilIdle();
        Assert.NotNull(UIElementsRuntimeManager.GetElement(typeof(MainMenuElement)));
    }

    /// <summary>The first level index of a difficulty, by the level-info blocks.</summary>
    private static int FirstOf(LevelDataInfo info, LevelDifficulty difficulty)
    {
        // Searches upward from index 0, and throws after 200 indexes so that missing data cannot
        // pass as a result.
        for (var i = 0; i < 200; i++)
        {
            if (info.GetLevelInfo(i).difficulty == difficulty)
                return i;
        }
        throw new InvalidOperationException("no level of " + difficulty);
    }

    [Theory]
    [InlineData(LevelDifficulty.Normal)]
    [InlineData(LevelDifficulty.Hard)]
    [InlineData(LevelDifficulty.SuperHard)]
    public void The_path_and_the_play_button_show_the_current_level_in_its_difficulty_and_the_next_ones_with_their_marks(LevelDifficulty difficulty)
    {
        var menu = new MenuRun();
        var info = menu.Run.Context.LevelDataInfo;
        // The index comes from the shipped blocks, so the test holds when levels are rearranged.
        var index = FirstOf(info, difficulty);
        var map = MenuRun.Find<MainMenuMap>();
        var play = MenuRun.Find<PlayButton>();
        menu.Run.Context.LevelIndex.SetValue(index);
        // Switching the map off and on makes it redraw for the new index; the play button is
        // refreshed directly below.
        map.GameObject.SetActive(false);
        map.GameObject.SetActive(true);
        play.UpdateUI();

        Assert.Equal((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), map.currentLevel!.Text);
        var frames = ((PickerSpriteSource)map.currentButton!.source!).sprites;
        // The map's frames start at 1 for Normal, while the play button's sprites further down
        // start at 0.
        Assert.Same(frames[difficulty switch { LevelDifficulty.Hard => 2, LevelDifficulty.SuperHard => 3, _ => 1 }], map.currentButton.Sprite);
        Assert.Equal(difficulty != LevelDifficulty.Normal, map.skull!.GameObject.ActiveSelf);
        // The skull's on state tells SuperHard from Hard, and matters only while the skull is
        // visible.
        if (difficulty != LevelDifficulty.Normal)
            Assert.Equal(difficulty == LevelDifficulty.SuperHard, map.skull.IsOn);
        for (var i = 0; i < map.levelTexts.Length; i++)
        {
            // With index 4 the current level reads "5" and the first one after it "6", whose info
            // is at index 5.
            Assert.Equal((index + i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), map.levelTexts[i]!.Text);
            Assert.Equal(info.GetLevelInfo(index + i + 1).difficulty != LevelDifficulty.Normal, map.skullObjects[i]!.ActiveSelf);
        }

        Assert.Equal("Level " + (index + 1), play.textLevel!.Text);
        // A null banner means that no banner is shown, so its text is checked only for the two
        // harder looks.
        var (color, banner, frame) = difficulty switch
        {
            LevelDifficulty.Hard => (PlayButton.HARD_COLOR, "Hard", 1),
            LevelDifficulty.SuperHard => (PlayButton.SUPER_HARD_COLOR, "Super hard", 2),
            _ => (PlayButton.NORMAL_COLOR, (string?)null, 0),
        };
        Assert.Equal(color, play.text!.Color);
        Assert.Equal(banner is not null, play.bannerImage!.GameObject.ActiveSelf);
        if (banner is not null)
            Assert.Equal(banner, play.bannerText!.Text);
        Assert.Same(((PickerSpriteSource)play.buttonImage!.source!).sprites[frame], play.buttonImage.Sprite);
    }

    /// <summary>
    /// SetSupperHard recolours the button text but not the level text, which therefore keeps the
    /// hard colour until SetNormal resets it. The outcome depends on the order of the calls.
    /// </summary>
    [Fact]
    public void A_super_hard_look_after_a_hard_one_keeps_the_level_text_in_the_colour_it_has()
    {
        new MenuRun();
        var play = MenuRun.Find<PlayButton>();

        play.SetHard();
        play.SetSupperHard();

        Assert.Equal(PlayButton.HARD_COLOR, play.textLevel!.Color);
        Assert.Equal(PlayButton.SUPER_HARD_COLOR, play.text!.Color);
        Assert.True(play.bannerImage!.IsOn);
        Assert.Equal("Super hard", play.bannerText!.Text);

        play.SetNormal();
        Assert.Equal(PlayButton.NORMAL_COLOR, play.textLevel.Color);
        Assert.False(play.bannerImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_spends_a_life_and_leaves_the_menu_for_the_level_behind_the_progress_screen()
    {
        var menu = new MenuRun();
        // Lives are a fractional number, so the comparison below is made to two decimals.
        var lives = LifeManager.GetData()!.currentLives;

        PlayButton.OnClick_Play();
        // Waits for the level to accept play; by then the menu element and its view must both be
        // gone.
        var manager = menu.Run.RunUntilPlayable();

        Assert.Equal(lives - 1, LifeManager.GetData()!.currentLives, 2);
        Assert.Null(UIElementsRuntimeManager.GetElement(typeof(MainMenuElement)));
        Assert.Null(menu.Run.Menu);
        Assert.Equal(menu.Run.Context.LevelIndex.Value, manager.LevelIndex);
        Assert.Equal(0, menu.Count<PopupRefillElement>());
    }

    [Fact]
    public void A_level_screen_that_cannot_be_loaded_brings_the_player_back_to_the_menu_and_its_loading_screen_goes()
    {
        var menu = new MenuRun();
        // Points the level screen at a scene that does not exist, so loading fails after play has
        // been accepted. It must be swapped before the click.
        StagewiseRuntimeController.GetElements()!.GetElement(typeof(Spindle.Game.Elements.GamePlayElement))!.reference = new AssetReferenceElement("No Such Scene", isScene: true);
        using var log = Spindle.Host.Diagnostics.Log.Capture();

        PlayButton.OnClick_Play();
        var back = menu.Run.RunUntilMainMenu();

        // The player returns to a newly built menu, not the one that was left.
        Assert.NotSame(menu.Menu, back);
        Assert.Contains("GamePlayElement could not be loaded; back to the main menu.", log.Errors);
        Assert.Null(menu.Run.Manager);
        Assert.False(menu.Run.Loading.isShow);
    }

    [Fact]
    public void Without_a_life_the_play_button_offers_the_refill_popup_and_the_menu_stays()
    {
        var menu = new MenuRun();
        // Spends lives until UseLife refuses; a fraction below one may remain, which the range at
        // the end allows for.
        while (LifeManager.UseLife())
        {
        }

        PlayButton.OnClick_Play();
        menu.RunUntilIdle();

        Assert.Equal(1, menu.Count<PopupRefillElement>());
        Assert.Equal(0, menu.Count<Spindle.Game.Elements.GamePlayElement>());
        Assert.NotNull(UIElementsRuntimeManager.GetElement(typeof(MainMenuElement)));
        Assert.InRange(LifeManager.GetData()!.currentLives, 0, 0.99);
    }

    /// <summary>
    /// Without ad removal the offer opens once and the flag is cleared. With ads already removed
    /// nothing opens and the flag stays set.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, true)]
    public void A_remove_ads_offer_asked_for_by_a_level_shows_once_unless_ads_are_already_gone(bool adFree, int offers, bool flagAfter)
    {
        // Both values must be in place before the menu opens, since the offer is decided then. The
        // game storage already exists when this callback runs.
        var menu = new MenuRun(beforeMenu: () =>
        {
            MainMenuElement.ShowPopupAds = true;
            Spindle.Game.Boot.GameManager.instance!.gameStorage!.InfoData.Value().removeAds = adFree;
        });

        Assert.Equal(offers, menu.Count<PopupRemoveAdsElement>());
        Assert.Equal(flagAfter, MainMenuElement.ShowPopupAds);
    }

    /// <summary>
    /// Selecting the shop raises the toolbar's sorting order, moves the icon, shows the label and
    /// makes the home highlight transparent. Going home must undo the order and close the popup.
    /// </summary>
    [Fact]
    public void The_shop_tab_slides_the_shop_in_under_the_raised_toolbar_and_home_takes_it_away()
    {
        var menu = new MenuRun();
        var toolbar = MenuRun.Find<MainMenuToolbar>();
        Assert.Equal(MainMenuToolbar.SORTING_HOME, toolbar.canvas!.SortingOrder);
        Assert.True(toolbar.homeButton!.IsActiveTab);
        Assert.False(toolbar.shopButton!.text!.ActiveSelf);
        Assert.Equal(ToolbarButton.INACTIVE_ICON, toolbar.shopButton.iconRect!.AnchoredPosition);

        toolbar.OnClick_Shop();
        menu.RunUntilIdle();

        Assert.Equal(1, menu.Count<PopupShopElement>());
        Assert.Equal("MainMenu", menu.Run.Context.ShopType.Value);
        Assert.Equal(MainMenuToolbar.SORTING_ABOVE_SHOP, toolbar.canvas.SortingOrder);
        Assert.True(toolbar.shopButton.IsActiveTab);
        Assert.True(toolbar.shopButton.text.ActiveSelf);
        Assert.Equal(ToolbarButton.ACTIVE_ICON, toolbar.shopButton.iconRect.AnchoredPosition);
        Assert.Equal(new Spindle.Host.Mathematics.Color(0f, 0f, 0f, 0f), toolbar.homeButton.activeImage!.Color);

        // The tab shown already does not open the shop again.
        toolbar.OnClick_Shop();
        menu.RunUntilIdle();
        Assert.Equal(1, menu.Count<PopupShopElement>());

        toolbar.OnClick_Home();
        menu.RunUntilIdle();
        Assert.Null(UIElementsRuntimeManager.GetElement(typeof(PopupShopElement)));
        Assert.Equal(MainMenuToolbar.SORTING_HOME, toolbar.canvas.SortingOrder);
        Assert.True(toolbar.homeButton.IsActiveTab);
    }

    /// <summary>
    /// The shop is closed from its own view here, so the toolbar has to follow without a tap on the
    /// home tab.
    /// </summary>
    [Fact]
    public void Closing_the_shop_tab_by_the_back_key_brings_the_home_tab_back()
    {
        var menu = new MenuRun();
        var toolbar = MenuRun.Find<MainMenuToolbar>();
        toolbar.OnClick_Shop();
        menu.RunUntilIdle();

        MenuRun.Find<PopupShopView>().OnKeyBack();
        menu.RunUntilIdle();

        Assert.True(toolbar.homeButton!.IsActiveTab);
        Assert.Equal(MainMenuToolbar.SORTING_HOME, toolbar.canvas!.SortingOrder);
    }

    [Fact]
    public void The_remove_ads_button_hides_when_the_menu_is_on_top_again_after_ads_were_bought_away()
    {
        var menu = new MenuRun();
        var button = MenuRun.Find<RemoveAdsButton>();
        Assert.True(button.GameObject.ActiveSelf);

        // Covers the menu with a popup, so that releasing it makes the menu the top screen again.
        GameCommand.Add<PopupRemoveAdsElement>().Build();
        menu.RunUntilIdle();
        button.infoData!.Value().removeAds = true;
        // Changing the data alone does not hide the button; it is refreshed when the menu returns
        // to the top.
        Assert.True(button.GameObject.ActiveSelf);
        GameCommand.Release<PopupRemoveAdsElement>().Build();
        menu.RunUntilIdle();

        Assert.False(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_remove_ads_button_is_not_shown_once_ads_are_gone()
    {
        new MenuRun(beforeMenu: () => Spindle.Game.Boot.GameManager.instance!.gameStorage!.InfoData.Value().removeAds = true);
        // The plain search skips inactive objects. The second search shows that the button exists
        // and is merely hidden.
        Assert.Null(GameObject.FindFirstObjectByType<RemoveAdsButton>());
        Assert.NotNull(GameObject.FindFirstObjectByType<RemoveAdsButton>(includeInactive: true));
    }

    [Fact]
    public void The_settings_button_opens_the_settings_popup_without_data()
    {
        var menu = new MenuRun();
        FindButton("Settings").onClick.Invoke();
        menu.RunUntilIdle();

        Assert.Equal(1, menu.Count<PopupSettingElement>());
    }

    private static ExButton FindButton(string name)
    {
        var buttons = new List<ExButton>();
        // Fills the list with the scene's buttons, from which the first exact name match is taken.
        GameObject.FindObjectsByType(buttons);
        return buttons.Find(b => b.Name == name) ?? throw new InvalidOperationException("no button " + name);
    }
}
