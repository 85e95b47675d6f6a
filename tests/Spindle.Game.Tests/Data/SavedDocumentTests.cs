/*
 * Pins down the JSON form of the save document and the behaviour of the records and observable
 * numbers inside it. Most tests build a document with Fresh, write it with HostJson.Serialize and
 * read it back through Read, or feed Read handwritten text with gaps and bad values. Captured log
 * entries show which repairs are silent and which warn. The last tests leave JSON aside and follow
 * the record assets, where the level lives both in the record and in a shared variable.
 */
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;

namespace Spindle.Game.Tests.Data;

public class SavedDocumentTests
{
    /// <summary>
    /// Key order and the absence of spaces are part of the expectation, since the text is compared
    /// character by character. Counters such as levelIndex appear as bare numbers, not as objects.
    /// </summary>
    private const string FRESH_PLAYER =
        "{\"resources\":{\"values\":{\"Coin\":400,\"Tongs\":1,\"BagUp\":1,\"Shuffle\":1},\"trackedInit\":false},"
        + "\"levelIndex\":0,\"currentInfoIndex\":0,\"lifeData\":{\"currentLives\":5,\"invincibleSecondsTime\":0,\"lastUpdateUnix\":0}}";

    private const string FRESH_INFO =
        "{\"removeAds\":false,\"lastActiveTime\":0,\"iapCount\":0,\"iapTotalValue\":0,\"fullAdsCount\":0,\"fullRewardCount\":0,"
        + "\"isFirstSession\":false,\"isFirstSessionInDay\":false,\"dayActive\":0,\"inGameTutorialIndex\":0,\"nonConsumableIds\":null,\"rateCount\":0}";

    private static SaveData Fresh() => new() { playerData = new(), infoData = new(), remoteData = new() };

    /// <summary>
    /// A failed parse ends the test here with the parser's own error as the message. The result is
    /// nullable because success alone does not promise a document.
    /// </summary>
    private static SaveData? Read(string text)
    {
        Assert.True(HostJson.TryDeserialize<SaveData>(text, out var document, out var error), error);
        return document;
    }

    [Fact]
    public void A_fresh_document_is_compact_with_every_key_in_order()
    {
        var text = HostJson.Serialize(Fresh());

        // The separator carries the inner quotes and the literals around it the outer ones, so ids
        // a and b would give ["a","b"].
        var remote = "{\"idAdMobBidding\":[\"" + string.Join("\",\"", RemoteData.DefaultBiddingAdUnits) + "\"],"
            + "\"networkAdMob\":[\"Google AdMob\",\"Google AdMob Native\",\"AdMob Native\",\"AdMob\"],\"ads_interval\":0,\"levelShowX2Button\":10}";
        Assert.Equal("{\"playerData\":" + FRESH_PLAYER + ",\"infoData\":" + FRESH_INFO + ",\"remoteData\":" + remote + "}", text);
    }

    [Fact]
    public void A_document_written_by_the_game_reads_back_equal()
    {
        var document = Fresh();
        var player = document.playerData!;
        player.resources.values[ResourcesType.Coin].Set(1234.5);
        player.resources.trackedInit = true;
        player.levelIndex.Set(41);
        player.currentInfoIndex = 9;
        // lastUpdateUnix is given a value above the 32-bit limit of 2,147,483,647, so a narrower
        // type on the way would lose it.
        player.lifeData = new LifeData { currentLives = 3.2754, invincibleSecondsTime = 7200, lastUpdateUnix = 31_536_000_123 };
        var info = document.infoData!;
        info.removeAds = true;
        info.lastActiveTime = 20250601120000;
        info.iapCount.Set(2);
        // The sum is not a tidy decimal, so the exact comparison below holds only if the float is
        // written with enough digits.
        info.iapTotalValue.Set(4.99f + 0.1f);
        info.fullAdsCount.Set(17);
        info.fullRewardCount.Set(3);
        info.isFirstSession = true;
        info.dayActive = 12;
        info.inGameTutorialIndex = 5;
        // Non-ASCII letters and embedded quotes make the text pass through escaping in both
        // directions.
        info.nonConsumableIds = ["remove_ads", "名前 \"quoted\""];
        info.rateCount = 4;
        document.remoteData!.idAdMobBidding = ["a", "", "b"];
        document.remoteData.ads_interval = 30.5f;
        document.remoteData.levelShowX2Button = 12;

        var text = HostJson.Serialize(document);
        var back = Read(text)!;

        // Equal text covers every written field at once, but would miss a value already lost in
        // the first write. The assertions after it therefore compare with the values set above.
        Assert.Equal(text, HostJson.Serialize(back));
        Assert.Equal(1234.5, back.playerData!.resources.values[ResourcesType.Coin].Value);
        Assert.Equal(3.2754, back.playerData.lifeData.currentLives);
        Assert.Equal(4.99f + 0.1f, back.infoData!.iapTotalValue.Value);
        Assert.Equal(["remove_ads", "名前 \"quoted\""], back.infoData.nonConsumableIds!);
        Assert.Equal(["a", "", "b"], back.remoteData!.idAdMobBidding);
    }

    [Theory]
    [InlineData(double.PositiveInfinity, double.MaxValue, float.PositiveInfinity, float.MaxValue)]
    [InlineData(double.NegativeInfinity, double.MinValue, float.NegativeInfinity, float.MinValue)]
    public void An_infinite_number_is_saved_as_the_largest_finite_one_never_as_zero(double infinite, double saved, float infiniteFloat, float savedFloat)
    {
        var document = Fresh();
        // SetWithoutNotify puts the value in without telling listeners. Coins, lives and the
        // purchase total are each made infinite, which accounts for the three warnings at the end.
        document.playerData!.resources.values[ResourcesType.Coin].SetWithoutNotify(infinite);
        document.playerData.lifeData.currentLives = infinite;
        document.infoData!.iapTotalValue.SetWithoutNotify(infiniteFloat);
        using var log = Log.Capture();

        var back = Read(HostJson.Serialize(document))!;

        Assert.Equal(saved, back.playerData!.resources.GetValue(ResourcesType.Coin));
        Assert.Equal(saved, back.playerData.lifeData.currentLives);
        Assert.Equal(savedFloat, back.infoData!.iapTotalValue.Value);
        Assert.Equal(3, log.Warnings.Count());
    }

    [Fact]
    public void A_number_that_is_not_a_number_refuses_the_save_instead_of_writing_zero()
    {
        var document = Fresh();
        document.playerData!.resources.values[ResourcesType.Coin].SetWithoutNotify(double.NaN);
        Assert.Throws<System.Text.Json.JsonException>(() => HostJson.Serialize(document));
        // Coins must be a valid number again, otherwise the second exception could still come from
        // them and would prove nothing about the float counter.
        document.playerData.resources.values[ResourcesType.Coin].SetWithoutNotify(5);
        document.infoData!.iapTotalValue.SetWithoutNotify(float.NaN);
        Assert.Throws<System.Text.Json.JsonException>(() => HostJson.Serialize(document));
    }

    [Fact]
    public void Missing_records_and_keys_read_as_fresh_values_and_unknown_keys_are_ignored()
    {
        using var log = Log.Capture();
        // "version" and "extra" match no field, and "extra" holds nested data that the reader has
        // to skip as a whole to reach "resources".
        var back = Read("{\"version\":3,\"playerData\":{\"levelIndex\":7,\"extra\":{\"deep\":[1,2]},"
            + "\"resources\":{\"values\":{\"Coin\":12}}},\"infoData\":{\"rateCount\":2}}")!;

        var player = back.playerData!;
        Assert.Equal(7, player.levelIndex.Value);
        Assert.Equal(12, player.resources.values[ResourcesType.Coin].Value);
        Assert.Equal(1, player.resources.values[ResourcesType.Shuffle].Value); // missing resources keep their starting amount
        // Coin comes from the text and the other three resources are filled in, so the count is 4
        // although only one was written.
        Assert.Equal(4, player.resources.values.Count);
        Assert.Equal(5, player.lifeData.currentLives);
        Assert.Equal(2, back.infoData!.rateCount);
        Assert.Equal(0, back.infoData.iapCount.Value);
        // A record missing from the document stays null, whereas a key missing inside a present
        // record gets its starting value.
        Assert.Null(back.remoteData);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Null_counters_read_as_zero_silently()
    {
        using var log = Log.Capture();
        // A null counter must still become an object, or the .Value reads below would throw.
        // Unlike the null records in the next test, these nulls leave no log entry.
        var back = Read("{\"playerData\":{\"levelIndex\":null},\"infoData\":{\"iapCount\":null,\"iapTotalValue\":null,\"nonConsumableIds\":null}}")!;

        Assert.Equal(0, back.playerData!.levelIndex.Value);
        Assert.Equal(0, back.infoData!.iapCount.Value);
        Assert.Equal(0f, back.infoData.iapTotalValue.Value);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Null_records_inside_the_document_read_fresh()
    {
        using var log = Log.Capture();
        // Four nulls go in but only three warnings come out. resources, lifeData and networkAdMob
        // are replaced by fresh values, while infoData is simply left null.
        var back = Read("{\"playerData\":{\"resources\":null,\"lifeData\":null},\"infoData\":null,\"remoteData\":{\"networkAdMob\":null}}")!;

        Assert.Equal(400, back.playerData!.resources.values[ResourcesType.Coin].Value);
        Assert.Equal(5, back.playerData.lifeData.currentLives);
        Assert.Null(back.infoData);
        Assert.Equal(4, back.remoteData!.networkAdMob.Length);
        Assert.Equal(3, log.Warnings.Count());
    }

    /// <summary>
    /// Each row pairs a document holding one bad value with the fragment its warning must contain.
    /// rateCount 3 is in all of them to show that a neighbouring key, or a neighbouring record,
    /// survives. 2.5e40 is beyond a 64-bit integer, 1.5 is not whole, and a resource key must be a
    /// known name, so "1" is refused just as "Gems" is.
    /// </summary>
    public static TheoryData<string, string> UnreadableValues => new()
    {
        { "{\"infoData\":{\"lastActiveTime\":\"yesterday\",\"rateCount\":3}}", "lastActiveTime" },
        { "{\"infoData\":{\"lastActiveTime\":2.5e40,\"rateCount\":3}}", "lastActiveTime" },
        { "{\"infoData\":{\"iapCount\":{\"value\":2},\"rateCount\":3}}", "iapCount" },
        { "{\"infoData\":{\"iapCount\":1.5,\"rateCount\":3}}", "iapCount" },
        { "{\"infoData\":{\"removeAds\":\"yes\",\"rateCount\":3}}", "removeAds" },
        { "{\"infoData\":{\"nonConsumableIds\":[\"a\",7],\"rateCount\":3}}", "nonConsumableIds[1]" },
        { "{\"infoData\":{\"rateCount\":3},\"playerData\":{\"currentInfoIndex\":[]}}", "currentInfoIndex" },
        { "{\"infoData\":{\"rateCount\":3},\"playerData\":{\"resources\":{\"values\":{\"Gems\":5,\"Coin\":9}}}}", "Gems" },
        { "{\"infoData\":{\"rateCount\":3},\"playerData\":{\"resources\":{\"values\":{\"1\":5}}}}", "\"1\"" },
        { "{\"infoData\":{\"rateCount\":3},\"playerData\":{\"lifeData\":{\"currentLives\":\"full\"}}}", "currentLives" },
        { "{\"infoData\":{\"rateCount\":3},\"remoteData\":{\"levelShowX2Button\":12.5}}", "levelShowX2Button" },
        { "{\"infoData\":{\"rateCount\":3},\"remoteData\":7}", "remoteData" },
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void An_unreadable_value_costs_only_itself_with_one_log_line(string text, string key)
    {
        using var log = Log.Capture();
        var back = Read(text)!;

        Assert.Equal(3, back.infoData!.rateCount);
        var line = Assert.Single(log.Warnings);
        Assert.Contains(key, line);
        // The expected document is a fresh one with rateCount 3, so any further value lost or
        // altered by the bad one shows up as a text difference.
        var fresh = HostJson.Serialize(new SaveData { playerData = new(), infoData = new() { rateCount = 3 }, remoteData = new() });
        // Records the row leaves out, or that could not be read at all such as "remoteData":7,
        // come back null and are replaced with fresh ones to make both sides comparable.
        var read = HostJson.Serialize(new SaveData
        {
            playerData = back.playerData ?? new(),
            infoData = back.infoData,
            remoteData = back.remoteData ?? new(),
        });
        // A list loses only its bad element: ["a",7] is read as ["a"], not as null.
        var expected = key == "nonConsumableIds[1]" ? fresh.Replace("\"nonConsumableIds\":null", "\"nonConsumableIds\":[\"a\"]") : fresh;
        // In the Gems row a good key follows the bad one, so Coin must be 9 instead of the
        // starting 400.
        expected = key == "Gems" ? expected.Replace("\"Coin\":400", "\"Coin\":9") : expected;
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Counters_save_as_bare_numbers_and_read_as_new_objects_without_listeners()
    {
        var counter = new EventInt(5);
        var heard = 0;
        // This listener belongs to the original counter. Setting the one read from JSON to 10 must
        // not reach it, so heard stays 0.
        counter.OnValueChange += _ => heard++;
        Assert.Equal("5", HostJson.Serialize(counter));
        Assert.Equal("null", HostJson.Serialize<EventInt?>(null));
        Assert.Equal("2.5", HostJson.Serialize(new EventDouble(2.5)));

        Assert.True(HostJson.TryDeserialize<EventInt>("9", out var read, out _));
        read!.Set(10);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Observable_numbers_notify_only_on_change()
    {
        var number = new EventFloat();
        var heard = new List<float>();
        number.OnValueChange += heard.Add;

        // A new number is already 0, so this call is silent, as is the second 1.5. Assigning Value
        // notifies just as Set does, and SetWithoutNotify changes the number unheard, which leaves
        // 1.5 and 2 in the list and 3 as the final value.
        number.Set(0f);
        number.Set(1.5f);
        number.Set(1.5f);
        number.Value = 2f;
        number.SetWithoutNotify(3f);
        float read = number;

        Assert.Equal([1.5f, 2f], heard);
        Assert.Equal(3f, read);
    }

    [Fact]
    public void Player_record_copies_its_level_to_the_shared_variable_and_back_on_save()
    {
        var level = DataAsset.Create<IntVariable>();
        var player = DataAsset.Create<PlayerData>();
        // The shared variable has to be assigned before Initialization, which copies the record's
        // level into it.
        player.levelIndex = level;
        var data = new PlayerData.Data();
        data.levelIndex.Set(6);

        player.Initialization(data);
        Assert.Equal(6, player.LevelIndex());
        // Initialization alone does not make the record count as existing; that takes VerifyData,
        // called at the end.
        Assert.False(player.IsExits());

        // During play the shared variable leads and the record lags behind: it still says 6 here
        // and becomes 8 only in BeforeSave, with a single notification. Saving without BeforeSave
        // would write the old level.
        level.SetValue(8);
        Assert.Equal(6, data.levelIndex.Value);
        var heard = 0;
        data.levelIndex.OnValueChange += _ => heard++;
        player.BeforeSave();
        Assert.Equal(8, data.levelIndex.Value);
        Assert.Equal(1, heard);

        player.VerifyData();
        Assert.True(player.IsExits());
    }

    [Fact]
    public void Completing_a_level_advances_both_copies_and_gives_a_life_back()
    {
        var given = new List<int>();
        // AddLife is a static hook, so the finally block resets it to keep this list from
        // receiving lives given in other tests.
        PlayerData.AddLife = given.Add;
        try
        {
            var player = DataAsset.Create<PlayerData>();
            player.levelIndex = DataAsset.Create<IntVariable>();
            // Passing null starts a fresh record at level 0, so one completion gives level 1 in
            // the variable and in the record alike.
            player.Initialization(null);

            player.LevelCompleted();

            Assert.Equal(1, player.LevelIndex());
            Assert.Equal(1, player.Value().levelIndex.Value);
            Assert.Equal([1], given);
        }
        finally
        {
            PlayerData.AddLife = null;
        }
    }

    [Fact]
    public void Purchases_count_with_notification()
    {
        var info = DataAsset.Create<InfoData>();
        info.Initialization(null);
        var heard = new List<int>();
        // The listener is added after Initialization, because only then does the record with its
        // counter exist.
        info.Value().iapCount.OnValueChange += heard.Add;

        info.OnIAP();
        info.OnIAP();

        Assert.Equal([1, 2], heard);
    }
}
