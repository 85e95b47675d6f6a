/*
 * Exercises localised texts at two levels: single components on a bare host with small hand-made
 * tables, then the game's real screens under a bracketed copy of its English table. In the first
 * class the constructor prepares the host and tables, Text builds a component bound to one entry,
 * and Switch changes the locale and runs the frames in which texts update. In the second class a
 * menu or level run supplies the host, the pseudo table is registered, one screen is opened, and
 * AssertEveryTextFollowsASwitch goes over its texts. The tables and the selected locale are
 * reached through static members, so a table has to be registered before its locale is selected.
 */
using System.Text.RegularExpressions;
using Spindle.Game.Advertising.Simulation;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Data.Item;
using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.MainMenu;
using Spindle.Game.Purchasing;
using Spindle.Game.Purchasing.Store;
using Spindle.Game.Scenes;
using Spindle.Game.Scenes.Level;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.Testing;
using Spindle.Game.Tests.MainMenu;
using Spindle.Game.UI.Review;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Localization;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise;
using Stagewise.Commands;
using Stagewise.Loading;

namespace Spindle.Game.Tests.Core.Localization;

/// <summary>Localised texts on a bare host with two small tables, "en" and the pseudo-locale "qps".</summary>
public sealed class LocalizationTextTests
{
    /// <summary>
    /// Kept so that tests can run frames by hand; no text is refreshed by a real clock here.
    /// </summary>
    private readonly GameHost host;

    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets its own host. The host and UI
    /// runtimes are installed before any table or text is created on them.
    /// </summary>
    public LocalizationTextTests()
    {
        host = GameHost.Create();
        HostRuntime.Install(host);
        UiRuntime.Install(host, new NullRenderBackend());
        // The same three keys exist in both tables, and the "qps" values carry brackets, so an
        // assertion can tell from the string alone which locale supplied it.
        Register("en", ("play", "Play"), ("count", "{0} left"), ("five", "5"));
        Register("qps", ("play", "[Ƥļàý]"), ("count", "[{0} ļéƒţ]"), ("five", "[5]"));
    }

    /// <summary>
    /// Builds a table asset in memory and registers it under the key that LocalizationSettings
    /// computes for table "T" and this locale, so no file is needed. A key given twice would keep
    /// its last value, because entries are assigned through the indexer.
    /// </summary>
    private static void Register(string locale, params (string Key, string Value)[] entries)
    {
        var table = DataAsset.Create<StringTable>($"T_{locale}");
        table.locale = locale;
        table.table = "T";
        foreach (var (key, value) in entries)
            table.entries[key] = value;
        Catalogue.RegisterAsset(LocalizationSettings.TableKey("T", locale), table);
    }

    /// <summary>
    /// Makes a UI object named after the entry, with a text component bound to that entry of table
    /// "T". Pass active: false when a test must set more fields before the component is first
    /// enabled, and then activate the object itself.
    /// </summary>
    private static T Text<T>(string entry, bool active = true) where T : LocalizationText, new()
    {
        var go = GameObject.CreateUI(entry);
        // Switched off before the component is added, so that it is first enabled only once its
        // table and entry are known.
        go.SetActive(false);
        var text = go.AddComponent<T>();
        text.SetTable("T");
        text.SetEntry(entry);
        // With active true this is the moment the text is enabled, already fully configured.
        go.SetActive(active);
        return text;
    }

    /// <summary>
    /// Selecting a locale does not by itself promise new strings, so two frames run before the
    /// caller looks at any text.
    /// </summary>
    private void Switch(string locale)
    {
        LocalizationSettings.SelectedLocale = locale;
        host.RunFrames(2);
    }

    [Fact]
    public void A_text_shown_again_with_its_table_in_allocates_nothing()
    {
        // A banner that pops up mid-level is hidden and shown again: that must not touch the heap.
        var text = Text<LocalizationText>("play");
        // Lets the table load and the first string arrive, since the claim covers only a text
        // whose table is already in.
        host.RunFrames(2);
        // One unmeasured round of hiding and showing, so that first-call costs do not count
        // against the measured round.
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        // The counter belongs to the current thread, so tests running on other threads cannot
        // disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Play", text.Text);
    }

    [Fact]
    public void An_enabled_text_follows_the_locale_and_a_disabled_one_catches_up_when_enabled_again()
    {
        var shown = Text<LocalizationText>("play");
        var hidden = Text<LocalizationText>("play");
        host.RunFrames(2);
        Assert.Equal("Play", shown.Text);
        // Hidden before the switch, so this text misses the change of locale while the other one
        // receives it.
        hidden.GameObject.SetActive(false);

        Switch("qps");
        Assert.Equal("[Ƥļàý]", shown.Text);
        // The disabled text keeps its old string even though two frames have passed since the
        // switch.
        Assert.Equal("Play", hidden.Text);

        // No frame runs before the next assertion: the new string has to be in place as soon as
        // the object is enabled.
        hidden.GameObject.SetActive(true);
        Assert.Equal("[Ƥļàý]", hidden.Text);
    }

    [Fact]
    public void Arguments_of_the_reference_are_formatted_into_the_entry_and_the_old_list_still_works_with_a_warning()
    {
        var text = Text<LocalizationText>("count");
        // The argument is set after the text was enabled, so RefreshString is called to format
        // again: "{0} left" with 3 gives "3 left".
        text.StringReference!.Arguments = [3];
        text.RefreshString();
        host.RunFrames(2);
        Assert.Equal("3 left", text.Text);

        // Capturing starts after the first text is finished, so the deprecation message can only
        // come from the text that uses the old list.
        using var log = Log.Capture();
        var old = Text<LocalizationText>("count", active: false);
        // Filled while the object is still inactive, so the first formatting on enable already
        // finds the 7.
        old.m_FormatArguments.Add(7);
        old.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("7 left", old.Text);
        Assert.Contains(log.Messages, l => l.Contains("deprecated", StringComparison.Ordinal));
    }

    [Fact]
    public void The_variants_pass_on_format_and_hold_back_what_they_are_handed()
    {
        var heard = new List<string>();
        var callback = Text<CallbackLocalizationText>("play", active: false);
        // Subscribed before activation so that the listener also hears the very first string.
        callback.callback.AddListener(heard.Add);
        callback.GameObject.SetActive(true);
        var format = Text<FormatLocalizationText>("five", active: false);
        // The table's string becomes the argument of this format: "5" shows as "x5", and after the
        // switch "[5]" shows as "x[5]".
        format.format = "x{0}";
        format.GameObject.SetActive(true);
        var toggle = Text<ToggleLocalizationText>("play");
        host.RunFrames(2);
        Assert.Equal("x5", format.Text);
        // The callback variant shows the string as well as passing it to its listener.
        Assert.Equal("Play", callback.Text);
        Assert.Equal(["Play"], heard);

        // Off: other code owns the text; the latest string is kept for when it comes back on.
        toggle.useLocalization = false;
        toggle.SetText("mine");
        // The toggle ignores the new string on screen but still receives it, which the last
        // assertion depends on.
        Switch("qps");
        Assert.Equal("mine", toggle.Text);
        Assert.Equal("x[5]", format.Text);
        // Exactly one call for each locale: a repeated call with the same string would lengthen
        // this list and fail.
        Assert.Equal(["Play", "[Ƥļàý]"], heard);
        // Turning it on applies the kept string at once, without a frame, and replaces "mine".
        toggle.useLocalization = true;
        Assert.Equal("[Ƥļàý]", toggle.Text);
    }

    [Fact]
    public void Switching_on_a_toggle_text_that_was_never_handed_a_string_leaves_its_text()
    {
        // Created inactive so that localisation is already off when the text is first enabled.
        var toggle = Text<ToggleLocalizationText>("play", active: false);
        toggle.useLocalization = false;
        toggle.GameObject.SetActive(true);
        host.RunFrames(2);
        toggle.SetText("mine");
        toggle.cacheLocalization = string.Empty;
        toggle.useLocalization = true;
        Assert.Equal("mine", toggle.Text);
    }

    [Fact]
    public void Setting_an_entry_on_a_text_without_a_reference_makes_one_and_listens_to_it()
    {
        // Built by hand instead of through Text, because here the component is enabled first and
        // its reference is then taken away.
        var go = GameObject.CreateUI("bare");
        var text = go.AddComponent<LocalizationText>();
        text.StringReference = null;
        text.SetTable("T");
        text.SetEntry("play");
        host.RunFrames(2);
        Assert.NotNull(text.StringReference);
        Assert.Equal("Play", text.Text);
        // The new reference must carry a handler too; without one the text would show "Play" now
        // but miss later changes.
        Assert.True(text.StringReference!.HasChangeHandler);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_logged_once_however_often_it_is_asked_for()
    {
        // Capturing begins before the texts exist, so a message from their first lookup is counted
        // as well.
        using var log = Log.Capture();
        var a = Text<LocalizationText>("no_such_entry");
        var b = Text<LocalizationText>("no_such_entry");
        host.RunFrames(2);
        // Forces further lookups of the same missing key, which must not add to the single message
        // expected below.
        a.RefreshString();
        b.RefreshString();
        Assert.Equal("no_such_entry", a.Text);
        Assert.Equal("no_such_entry", b.Text);
        Assert.Single(log.Messages, l => l.Contains("no entry 'no_such_entry'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_text_stops_listening()
    {
        var text = Text<LocalizationText>("play");
        host.RunFrames(2);
        // Held separately so that its handler can still be inspected after the object is gone.
        var reference = text.StringReference!;
        GameObject.Destroy(text.GameObject);
        // Destruction is given a frame to complete before the handler is checked.
        host.RunFrames(1);
        Assert.False(reference.HasChangeHandler);
        // A change after destruction must leave the component's last string alone.
        Switch("qps");
        Assert.Equal("Play", text.Text);
    }

    [Fact]
    public void A_locale_without_a_table_shows_keys_and_says_so()
    {
        var text = Text<LocalizationText>("play");
        host.RunFrames(2);
        using var log = Log.Capture();
        // No table is registered for "xx", so the text falls back to its key, lower-case "play",
        // and not to the English "Play".
        Switch("xx");
        Assert.Equal("play", text.Text);
        Assert.Contains(log.Messages, l => l.Contains("no table 'T' for locale 'xx'", StringComparison.Ordinal));
    }
}

/// <summary>
/// The game's own texts under a pseudo-locale made from its English table: with each screen of the shell
/// open, every text on screen follows a switch of language and comes back exactly in English, and no text
/// with words in it is left out of the string table, apart from what is data (the store's product names,
/// prices, numbers) and the simulated ad network's own screens.
/// </summary>
public sealed class GameLocalizationTests
{
    /// <summary>The English table with every entry bracketed, as a pseudo-locale shows it.</summary>
    private static StringTable PseudoTable()
    {
        // Reads the shipped English table straight from its JSON file, so new entries are covered
        // without touching the tests.
        var english = System.Text.Json.JsonSerializer.Deserialize<StringTable>(
            File.ReadAllText(AssetRoot.Resolve(LocalizationSettings.TableKey(GameText.TABLE, "en")) + ".json"), Spindle.Host.Serialization.HostJson.Options)!;
        var pseudo = DataAsset.Create<StringTable>("UI_qps");
        pseudo.locale = "qps";
        pseudo.table = GameText.TABLE;
        // The brackets go round the whole value, placeholders included, so "{0} left" becomes
        // "[{0} left]" and still formats correctly.
        foreach (var (key, value) in english.entries)
            pseudo.entries[key] = "[" + value + "]";
        return pseudo;
    }

    [Fact]
    public void Every_live_localised_text_of_the_game_follows_a_switch_of_locale()
    {
        var run = new LevelRun(levelIndex: 30);
        run.RunUntilPlayable();
        Catalogue.RegisterAsset(LocalizationSettings.TableKey(GameText.TABLE, "qps"), PseudoTable());
        var texts = new List<LocalizationText>();
        GameObject.FindObjectsByType(texts);
        // Guards against an empty search, with which the loop below would pass without checking a
        // thing.
        Assert.NotEmpty(texts);
        Assert.Contains(texts, t => t.Text == "Level");

        LocalizationSettings.SelectedLocale = "qps";
        run.Host.RunFrames(2);
        // Goes through the components collected in English, so it proves that the same instances
        // changed, not that new ones were made.
        foreach (var text in texts)
            Assert.True(text.Text.StartsWith('[') && text.Text.EndsWith(']'), $"{text.Name} shows '{text.Text}'");
        Assert.Contains(texts, t => t.Text == "[Level]");

        LocalizationSettings.SelectedLocale = "en";
        run.Host.RunFrames(2);
        Assert.Contains(texts, t => t.Text == "Level");
        Assert.DoesNotContain(texts, t => t.Text.StartsWith('['));
    }

    [Fact]
    public void The_lives_display_shows_full_in_the_locale_and_its_own_time_in_between()
    {
        var run = new LevelRun();
        run.RunUntilPlayable();
        Catalogue.RegisterAsset(LocalizationSettings.TableKey(GameText.TABLE, "qps"), PseudoTable());
        var info = GameObject.FindFirstObjectByType<ToggleLocalizationText>()!;
        // The display starts with all lives, where its text comes from the string table.
        Assert.Equal("Full", info.Text);
        LocalizationSettings.SelectedLocale = "qps";
        run.Host.RunFrames(2);
        Assert.Equal("[Full]", info.Text);

        // Using a life takes the display out of the full state, so the expected text no longer
        // carries the pseudo-locale's brackets.
        Assert.True(Spindle.Game.Core.LifeSystem.LifeManager.UseLife());
        run.Host.RunFrames(2);
        Assert.Equal(":", info.Text);
        // Giving the life back makes the display full again, and the string must be that of the
        // locale selected now.
        Spindle.Game.Core.LifeSystem.LifeManager.AddLife(1);
        run.Host.RunFrames(2);
        Assert.Equal("[Full]", info.Text);
    }

    /// <summary>
    /// Each name becomes one test case and is handed to Open; names without a case of their own
    /// there go to SharedPopups.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        "menu", "shop-tab", "shop", "settings", "pause", "rate", "refill", "remove-ads", "reward", "review", "purchase", "loading",
    };

    /// <summary>
    /// Brings up one named screen over the main menu and returns once it has settled, so the caller
    /// can inspect its texts straight away.
    /// </summary>
    private static void Open(MenuRun menu, string screen)
    {
        switch (screen)
        {
            case "shop-tab":
                MenuRun.Find<MainMenuToolbar>().OnClick_Shop();
                break;
            case "reward":
                // Four rewards go with four update keys, one slot for each; the keys are null
                // because no display is being animated here.
                EconomicContent[] rewards = [new(ItemType.Coin, 1000), new(ItemType.Shears, 3), new(ItemType.InfinityLife, 24), new(ItemType.RemoveAds, 0)];
                GameCommand.Add<PopupRewardElement>().ActiveData(new PopupRewardActiveData { rewards = rewards, keyUpdate = [null, null, null, null] }).Build();
                break;
            case "review":
                TestReviewSheet.Open(_ => { });
                break;
            case "purchase":
                // The product's id and title are also listed as data in the theory below, and must
                // be changed there if they change here.
                PurchaseDialog.Create().Ask(new StoreProduct("coin_pack_medium", ProductType.Consumable, 4.99m, "USD", "Medium Coin Pack"), "$4.99", _ => { });
                break;
            case "loading":
                ((ProgressLoading)GameCommand.LoadingOn((int)LoadingType.Progress)!).UpdateProgress(0.5f);
                break;
            default:
                // The main menu itself ("menu") opens nothing.
                SharedPopups.Open(screen);
                break;
        }
        // Waiting for idle comes first, then one more second of host time for whatever the screen
        // still plays.
        menu.RunUntilIdle();
        menu.Run.Host.RunFor(1f);
    }

    /// <summary>Every text of the loaded scenes, hidden ones too, but for the ad network's own screens.</summary>
    private static List<TextComponent> GameTexts()
    {
        var texts = new List<TextComponent>();
        // Inactive texts are included so that a hidden label with fixed words is found as well.
        GameObject.FindObjectsByType(texts, includeInactive: true);
        // Ownership is decided by the ancestors, inactive ones included, so a hidden ad screen is
        // left out just like a visible one.
        texts.RemoveAll(t => t.GetComponentInParent<TestBannerView>(includeInactive: true) is not null
            || t.GetComponentInParent<TestAdOverlay>(includeInactive: true) is not null
            || t.GetComponentInParent<ScreenToast>(includeInactive: true) is not null);
        return texts;
    }

    /// <summary>
    /// Removes rich-text tags, whose names contain letters: a bare number inside a bold tag would
    /// otherwise look like a text with words.
    /// </summary>
    private static string Plain(string text) => Regex.Replace(text, "<[^>]*>", string.Empty);

    /// <summary>
    /// Walks from the component up to the root and puts each parent's name in front, giving a path
    /// such as "root/panel/label" for failure messages.
    /// </summary>
    private static string PathOf(Component c)
    {
        var path = c.Name;
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_the_screen_follows_a_switch_of_language_and_none_with_words_is_left_out(string screen)
    {
        // Started before the menu is built, so a missing entry during start-up fails the test too.
        using var log = Log.Capture();
        var menu = new MenuRun();
        Catalogue.RegisterAsset(LocalizationSettings.TableKey(GameText.TABLE, "qps"), PseudoTable());
        Open(menu, screen);
        // What the store and the records give is data: it stays as they give it.
        var products = Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH)!.products;
        // Ids and titles from the shop's configuration, plus the two strings of the product that
        // Open hands to the purchase dialog. A text counts as data only if it matches one of them
        // entirely, ignoring tags.
        var data = new HashSet<string>(products.SelectMany(p => new[] { p.storeId, p.title ?? string.Empty }), StringComparer.Ordinal) { "Medium Coin Pack", "coin_pack_medium" };
        AssertEveryTextFollowsASwitch(menu.Run.Host, data);
        AssertNoEntryMissing(log);
    }

    /// <summary>
    /// The plain level view, "hud", followed by the popup names that LevelPopups itself lists, so a
    /// popup added there is tested here too.
    /// </summary>
    public static TheoryData<string> LevelScreens => new(["hud", .. LevelPopups.NAMES]);

    [Theory]
    [MemberData(nameof(LevelScreens))]
    public void Every_text_of_a_level_and_its_popups_follows_a_switch_of_language_and_none_with_words_is_left_out(string screen)
    {
        using var log = Log.Capture();
        var run = new LevelRun(levelIndex: 30);
        var manager = run.RunUntilPlayable();
        Catalogue.RegisterAsset(LocalizationSettings.TableKey(GameText.TABLE, "qps"), PseudoTable());
        // "hud" is the level as it stands once playable, so nothing is opened for it.
        if (screen != "hud")
        {
            LevelPopups.Open(screen, manager, (UIInGameView)FlowInfo.GetCanvas<InGameElement>()!);
            // A combo banner shows for about a second: it is walked while it shows.
            run.Host.RunFor(screen == "combo" ? 0.2f : 1f);
        }
        // The data set is empty: in a level, a text with letters that is not localised always
        // fails.
        AssertEveryTextFollowsASwitch(run.Host, new HashSet<string>(StringComparer.Ordinal));
        AssertNoEntryMissing(log);
    }

    /// <summary>Every text shown asked the table for an entry it has, with the arguments it takes.</summary>
    private static void AssertNoEntryMissing(LogCapture log) =>
        Assert.DoesNotContain(log.Warnings, w => w.StartsWith("Localization:", StringComparison.Ordinal));

    /// <summary>
    /// Switches to the pseudo-locale and back: every localised text on screen changes and comes back, and no
    /// other text with letters is on screen but the <paramref name="data"/> the game shows as given.
    /// </summary>
    private static void AssertEveryTextFollowsASwitch(GameHost host, HashSet<string> data)
    {
        var texts = GameTexts();
        // Only texts that are visible and not empty have an English string worth comparing; the
        // loop below still goes over the full list.
        var shown = texts.Where(t => t.IsActiveAndEnabled && t.Text.Length > 0).ToList();
        // Keyed by the component itself, because several texts may share a name or a string.
        var english = shown.ToDictionary(t => t, t => t.Text);
        Assert.NotEmpty(shown);

        LocalizationSettings.SelectedLocale = "qps";
        host.RunFrames(2);

        foreach (var text in texts)
        {
            if (text is LocalizationText localized)
            {
                // Skips localised texts that were hidden or empty before the switch, and toggles
                // whose text is currently owned by other code.
                if (!english.TryGetValue(text, out var before) || localized is ToggleLocalizationText { useLocalization: false })
                    continue;
                // Looks for a bracket anywhere, not just at the start, since a format can put
                // characters in front, as in "x[5]".
                Assert.True(Plain(text.Text).Contains('[') && text.Text != before, $"{PathOf(text)} still shows '{text.Text}'");
                continue;
            }
            // Texts without localisation are checked even when hidden, because they come from the
            // full list.
            var plain = Plain(text.Text);
            // Numbers, prices and punctuation pass because they hold no letter; anything else must
            // be known data.
            Assert.True(!plain.Any(char.IsLetter) || data.Contains(plain), $"{PathOf(text)} shows '{text.Text}' outside the string table");
        }

        LocalizationSettings.SelectedLocale = LocalizationSettings.DEFAULT_LOCALE;
        host.RunFrames(2);
        // Covers the texts that are not localised as well: they too must read as they did before
        // the switch.
        foreach (var (text, before) in english)
            Assert.Equal(before, text.Text);
    }
}
