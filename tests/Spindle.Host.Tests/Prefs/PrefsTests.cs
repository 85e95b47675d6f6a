/*
 * Tests the preference stores, in memory and on disk, and the static StoredPrefs front over them.
 * Every test has its own temporary folder, which is also set as the application's data path. A
 * restart is played by building a second FilePrefsStore over the same folder, so whatever it reads
 * must have come from the disk. The damage tests write the file by hand before a store opens it,
 * then check the values, the log lines and the copy put aside.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;

namespace Spindle.Host.Tests.Prefs;

public sealed class PrefsTests : IDisposable
{
    private readonly TempFolder temp = new("prefs");

    private string folder => temp.Path;
    private readonly string file;

    public PrefsTests()
    {
        GameHost.Create();
        Directory.CreateDirectory(folder);
        // StoredPrefs takes its folder from this path when a test does not give it a store, which
        // is how the facade test ends up writing to this file.
        Application.PersistentDataPath = folder;
        file = Path.Combine(folder, FilePrefsStore.FILE_NAME);
    }

    public void Dispose()
    {
        // The path is static, so it is cleared before the folder goes; a later test would
        // otherwise be pointed at a folder that belongs to this one.
        Application.PersistentDataPath = null!;
        temp.Dispose();
    }

    private IPrefsStore Make(bool onDisk) => onDisk ? new FilePrefsStore(folder) : new MemoryPrefsStore();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesAreTypedAndKeysCanBeDeleted(bool onDisk)
    {
        var store = Make(onDisk);
        store.SetInt("IsFirstOpen", 0);
        store.SetFloat("Vibration", 0.5f);
        store.SetString("user.location_data", "{\"a\":1}");

        Assert.Equal(0, store.GetInt("IsFirstOpen", 1));
        Assert.Equal(0.5f, store.GetFloat("Vibration", 1f));
        Assert.Equal("{\"a\":1}", store.GetString("user.location_data"));
        // A value is not converted between types: asking for an int where a float is held gives
        // the caller's default, as a missing key does.
        Assert.Equal(7, store.GetInt("Vibration", 7)); // stored as a float
        Assert.Equal(1f, store.GetFloat("missing", 1f));

        store.DeleteKey("IsFirstOpen");
        Assert.False(store.HasKey("IsFirstOpen"));
        store.DeleteAll();
        Assert.False(store.HasKey("Vibration"));
    }

    [Fact]
    public void SavedValuesSurviveARestartAndUnsavedOnesDoNot()
    {
        var store = new FilePrefsStore(folder);
        store.SetString("text", "héllo \"quoted\"");
        store.SetFloat("MasterVolume", 0.3f);
        store.SetInt("k_isDeveloper", 1);
        store.Save();
        // Set after the last Save, so it lives in this store's memory and the reopened store must
        // not see it.
        store.SetInt("late", 5);

        var reopened = new FilePrefsStore(folder);
        Assert.Equal("héllo \"quoted\"", reopened.GetString("text"));
        Assert.Equal(0.3f, reopened.GetFloat("MasterVolume"));
        Assert.Equal(1, reopened.GetInt("k_isDeveloper"));
        Assert.False(reopened.HasKey("late"));
    }

    [Fact]
    public void AnInterruptedWriteLeavesTheLastSavedFileInForce()
    {
        var store = new FilePrefsStore(folder);
        store.SetInt("level", 3);
        store.Save();
        // Had the store read the temporary file, the level would be 4 or the load would fail. It
        // has to read the main file, which still says 3, and remove the leftover without logging
        // an error.
        File.WriteAllText(file + ".tmp", "{\"level\":{\"int\":4"); // the crash came before the rename

        using var log = Log.Capture();
        var reopened = new FilePrefsStore(folder);

        Assert.Equal(3, reopened.GetInt("level"));
        Assert.False(File.Exists(file + ".tmp"));
        Assert.Empty(log.Errors);
        reopened.SetInt("level", 5);
        reopened.Save();
        Assert.Equal(5, new FilePrefsStore(folder).GetInt("level"));
    }

    /// <summary>
    /// Three ways to leave nothing readable: text that is not JSON, JSON whose root is an array
    /// instead of an object, and a lone entry whose value has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":{\"int\":\"x\"}}")]
    public void ACorruptFileIsKeptAsABackupWithOneLogLineAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(file, content);
        using var log = Log.Capture();

        var store = new FilePrefsStore(folder);

        Assert.False(store.HasKey("a"));
        var backups = Directory.GetFiles(folder, FilePrefsStore.FILE_NAME + ".corrupt-*");
        Assert.Single(backups);
        Assert.Equal(content, File.ReadAllText(backups[0]));
        Assert.Single(log.Entries);
        // The error line has to carry the full path of the backup, so that whoever reads the log
        // can find the old contents.
        Assert.Contains(backups[0], log.Errors.Single(), StringComparison.Ordinal);

        store.SetInt("fresh", 1);
        store.Save();
        // Saving again must leave the backup untouched and write a new main file beside it.
        Assert.Equal(content, File.ReadAllText(backups[0]));
        Assert.Equal(1, new FilePrefsStore(folder).GetInt("fresh"));
    }

    /// <summary>
    /// Each row pairs a file's content with the text its error must name. The second row is the
    /// first with a byte order mark in front. The third is cut off inside its last entry, so the
    /// two whole entries before the cut survive and the error speaks of the rest. The fourth has an
    /// empty key, named as a pair of quotes.
    /// </summary>
    public static TheoryData<string, string> OneBadEntry => new()
    {
        { "{\"id\":{\"string\":\"install-7\"},\"MusicVolume\":{\"float\":\"loud\"},\"Vibration\":{\"int\":1}}", "\"MusicVolume\"" },
        { "\uFEFF{\"id\":{\"string\":\"install-7\"},\"MusicVolume\":{\"float\":\"loud\"},\"Vibration\":{\"int\":1}}", "\"MusicVolume\"" },
        { "{\"id\":{\"string\":\"install-7\"},\"Vibration\":{\"int\":1},\"MusicVolume\":{\"flo", "the rest of the file" },
        { "{\"id\":{\"string\":\"install-7\"},\"\":{\"int\":3},\"Vibration\":{\"int\":1}}", "\"\"" },
    };

    [Theory]
    [MemberData(nameof(OneBadEntry))]
    public void OneBadEntryCostsOnlyItselfAndTheOriginalIsCopiedAside(string content, string named)
    {
        File.WriteAllText(file, content);
        using var log = Log.Capture();

        var store = new FilePrefsStore(folder);

        Assert.Equal("install-7", store.GetString("id"));
        Assert.Equal(1, store.GetInt("Vibration"));
        Assert.False(store.HasKey("MusicVolume"));
        Assert.Contains(named, Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Single(log.Entries);
        var backup = Assert.Single(Directory.GetFiles(folder, FilePrefsStore.FILE_NAME + ".corrupt-*"));
        // Bytes are compared because reading the backup as text would drop the byte order mark of
        // the second row and hide a changed copy.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(backup));

        // The readable entries are written back at once, so the next start reads them cleanly.
        log.Clear();
        var reopened = new FilePrefsStore(folder);
        Assert.Equal("install-7", reopened.GetString("id"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        File.WriteAllText(file, "{\"id\":{\"string\":\"install-7\"}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Guards the test itself: 0xEF is the first byte of the UTF-8 mark, so the file really
        // does begin with one.
        Assert.Equal(0xEF, File.ReadAllBytes(file)[0]);
        using var log = Log.Capture();

        Assert.Equal("install-7", new FilePrefsStore(folder).GetString("id"));
        Assert.Empty(log.Entries);
        Assert.Empty(Directory.GetFiles(folder, FilePrefsStore.FILE_NAME + ".corrupt-*"));
    }

    /// <summary>
    /// The runtime binds this function at its first call, and the test makes that call on Linux
    /// alone, so the class still loads where there is no libc.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true, CharSet = System.Runtime.InteropServices.CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int mkfifo(string path, uint mode);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyFileOrAFifoIsRefusedWithOneLineAndDefaults(bool fifo)
    {
        if (fifo)
        {
            // Elsewhere the FIFO case ends here and passes without checking anything.
            if (!OperatingSystem.IsLinux())
                return;
            // C# has no octal literals, so the mode is parsed from base 8: 6×64 + 4×8 + 4 = 420,
            // read and write for the owner and read for the rest. mkfifo returns 0 on success.
            Assert.Equal(0, mkfifo(file, Convert.ToUInt32("644", 8)));
        }
        else
        {
            File.WriteAllBytes(file, []);
        }
        using var log = Log.Capture();

        // Opening a FIFO to read would wait for a writer for ever.
        var store = new FilePrefsStore(folder);

        Assert.Equal(1, store.GetInt("IsFirstOpen", 1));
        Assert.Contains("not a plain file", Assert.Single(log.Errors), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder, FilePrefsStore.FILE_NAME + ".corrupt-*"));
        // With the odd file put aside under the backup name, the normal path is free again and a
        // save there must work.
        store.SetInt("IsFirstOpen", 0);
        store.Save();
        Assert.Equal(0, new FilePrefsStore(folder).GetInt("IsFirstOpen", 1));
    }

    [Fact]
    public void SettingTheValueAlreadyHeldDoesNotRewriteTheFile()
    {
        var store = new FilePrefsStore(folder);
        store.SetInt("IsFirstOpen", 0);
        store.SetFloat("MusicVolume", 0.5f);
        store.Save();
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The old time serves as a marker: a rewrite of the file would replace it with the present
        // time.
        File.SetLastWriteTimeUtc(file, old);

        // What every launch does: the first-open flag is written 0 again.
        var next = new FilePrefsStore(folder);
        next.SetInt("IsFirstOpen", 0);
        next.SetFloat("MusicVolume", 0.5f);
        next.Save();
        Assert.Equal(old, File.GetLastWriteTimeUtc(file));

        // A real change must still reach the disk, which proves that the unchanged time above came
        // from comparing values and not from a Save that does nothing.
        next.SetInt("IsFirstOpen", 1);
        next.Save();
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void WritesFromManyThreadsAllLand()
    {
        var store = new FilePrefsStore(folder);
        // Ten of the 200 steps also save, so the file is written while other threads are still
        // setting keys.
        Parallel.For(0, 200, i =>
        {
            store.SetInt($"k{i}", i);
            if (i % 20 == 0)
                store.Save();
        });
        // Picks up the keys set after the last save inside the loop.
        store.Save();
        var reopened = new FilePrefsStore(folder);
        // The default is -1 because k0 rightly holds 0; a default of 0 would hide its loss.
        for (var i = 0; i < 200; i++)
            Assert.Equal(i, reopened.GetInt($"k{i}", -1));
    }

    [Fact]
    public void AdditionsFromManyThreadsAllCountAndAreSaved()
    {
        var store = new FilePrefsStore(folder);
        store.SetInt("Total_Revenue", 7);
        // Revenue is reported on the ad network's threads; a read-then-write from each would lose sums.
        Parallel.For(0, 4000, _ => store.AddFloat("Total_Revenue", 0.25f));
        store.Save();

        // 4000 × 0.25 is exactly 1000, and quarters add up in a float without rounding, so a
        // single lost addition would show. The 7 was stored as an int, so the sum starts from 0
        // and not from 7.
        Assert.Equal(1000f, new FilePrefsStore(folder).GetFloat("Total_Revenue", -1f));
        // AddFloat returns the new sum, so a caller needs no second read that another thread could
        // get in front of.
        Assert.Equal(1000.5f, store.AddFloat("Total_Revenue", 0.5f));
    }

    [Fact]
    public void TheFacadeUsesTheDataFolderAndTheHostSavesWhenItStops()
    {
        var host = GameHost.Create();
        Spindle.Host.Routines.HostRuntime.Install(host);
        StoredPrefs.SetInt("IsFirstOpen", 0);
        // Setting a value does not touch the disk; the file must appear through the host's
        // shutdown, with no Save call here.
        Assert.False(File.Exists(file));

        host.Shutdown();

        Assert.Equal(0, new FilePrefsStore(folder).GetInt("IsFirstOpen", 1));
        // With another store in place the front must forget the file's 0 and return the default.
        StoredPrefs.Store = new MemoryPrefsStore();
        Assert.True(StoredPrefs.GetInt("IsFirstOpen", 1) == 1);
    }

    [Fact]
    public void AnEmptyKeyIsRefusedWithALogLine()
    {
        using var log = Log.Capture();
        var store = new MemoryPrefsStore();
        store.SetInt("", 3);
        // Getting 9 and not 3 shows that the value was dropped, not stored under the empty key.
        Assert.Equal(9, store.GetInt("", 9));
        Assert.NotEmpty(log.Warnings);
    }
}
