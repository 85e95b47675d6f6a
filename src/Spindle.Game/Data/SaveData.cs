namespace Spindle.Game.Data;

/// <summary>
/// The saved document: the three records in this order, no version field. Written compact with the
/// host's JSON options; a record that is missing or null reads as null and then starts fresh.
/// </summary>
public sealed class SaveData
{
    public PlayerData.Data? playerData;
    public InfoData.Data? infoData;
    public RemoteData.Data? remoteData;
}
