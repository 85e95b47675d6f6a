using System.Text;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Data;
using Spindle.Game.PerformanceTracker;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Storage;
using GameClock = Spindle.Game.Core.GameUtilities.Clock.Clock;

namespace Spindle.Game.Storage;

/// <summary>
/// Owns the three record assets and decides when the saved document is read, verified and written.
/// The document is read once per run and saved whole; nothing is written before the records are
/// verified, and a document that could not be read is kept aside before fresh records can replace it.
/// </summary>
public sealed class GameStorage : DataAsset
{
    public const string k_Path = "local.data";

    public PlayerData? playerData;
    public InfoData? infoData;
    public RemoteData? remoteData;

    /// <summary>For editor tooling; nothing at run time reads it.</summary>
    public ToolValue tool;

    // Set when damaged saved data could not be kept aside: this run must never write over it.
    private bool keepStoredCopy;

    public enum ToolValue
    {
        Player = 0,
        Info = 1,
        Remote = 2,
    }

    public PlayerData PlayerData => playerData ??= Create<PlayerData>("Player Data");

    public InfoData InfoData => infoData ??= Create<InfoData>("Info Data");

    public RemoteData RemoteData => remoteData ??= Create<RemoteData>("Remote Data");

    /// <summary>All three records have been verified in this run.</summary>
    public bool IsExits => PlayerData.IsExits() && InfoData.IsExits() && RemoteData.IsExits();

    /// <summary>Reads the document and hands each part to its record; a part that is missing starts fresh.</summary>
    public void Load()
    {
        var read = StoredDataUtilities.Read<SaveData>(k_Path);
        if (read.Status is StoredReadStatus.Unreadable or StoredReadStatus.ReadWithLosses)
            KeepAside(read);
        var document = read.Value ?? new SaveData();
        PlayerData.Initialization(document.playerData);
        InfoData.Initialization(document.infoData);
        RemoteData.Initialization(document.remoteData);
    }

    /// <summary>Verifies the records (once the clock has its first time), then starts the user properties.</summary>
    public void VerifyData()
    {
        PlayerData.VerifyData();
        InfoData.VerifyData();
        RemoteData.VerifyData();
        TrackingUser.Initialization();
        TrackingUser.RegisterEvent(PlayerData, InfoData);
    }

    /// <summary>Stamps and writes the document; nothing before the records are verified. True when it reached the disk.</summary>
    public bool Save()
    {
        if (!IsExits)
            return false;
        if (keepStoredCopy)
            return false;
        InfoData.Value().lastActiveTime = DateTimeUtilities.ToLong(GameClock.UtcNow);
        return StoredDataUtilities.Save(GetSaveData(), k_Path);
    }

    /// <summary>The document built from the live records (not copies).</summary>
    public SaveData GetSaveData()
    {
        PlayerData.BeforeSave();
        return new SaveData { playerData = PlayerData.data, infoData = InfoData.data, remoteData = RemoteData.data };
    }

    /// <summary>Writes at once, unverified and unstamped (editor tooling).</summary>
    public void EditorSave() => StoredDataUtilities.Save(GetSaveData(), k_Path);

    public void Delete() => StoredDataUtilities.Delete(k_Path);

    /// <summary>Wipes every stored preference of the game, not only the record.</summary>
    public void DeleteAll()
    {
        StoredPrefs.DeleteAll();
        StoredPrefs.Save();
    }

    protected override void OnEnable() => keepStoredCopy = false;

    /// <summary>
    /// The stored text is copied to "local.data.corrupt-{time}" in the user-data folder with one line; when
    /// no copy can be made, the stored document is left alone for the whole run.
    /// </summary>
    private void KeepAside(in StoredRead<SaveData> read)
    {
        var what = read.Status == StoredReadStatus.Unreadable
            ? "could not be read (" + read.Problem + ")"
            : read.Lost + (read.Lost == 1 ? " value" : " values") + " could not be read and start fresh";
        if (read.Text.Length == 0)
        {
            Log.Error("Saved progress \"" + k_Path + "\" " + what + "; starting from fresh records.");
            return;
        }
        var copy = DataFile.WriteAside(Path.Combine(Application.PersistentDataPath, k_Path), Encoding.UTF8.GetBytes(read.Text), out var error);
        if (copy is not null)
        {
            Log.Error("Saved progress \"" + k_Path + "\" " + what + "; the original is kept as " + copy + ".");
            return;
        }
        keepStoredCopy = true;
        Log.Error("Saved progress \"" + k_Path + "\" " + what + ", and it could not be copied aside (" + error + "); this run plays on without saving over it.");
    }
}
