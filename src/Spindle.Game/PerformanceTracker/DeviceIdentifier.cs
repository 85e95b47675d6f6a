using System.Security.Cryptography;
using System.Text;

namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// A stable identifier of this device for analytics. The raw machine id is never sent: it is hashed
/// together with the game's name, so the value means nothing outside this game.
/// </summary>
internal static class DeviceIdentifier
{
    private const string MACHINE_ID_FILE = "/etc/machine-id";

    public static string Get()
    {
        string source;
        try
        {
            source = File.Exists(MACHINE_ID_FILE) ? File.ReadAllText(MACHINE_ID_FILE).Trim() : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            source = string.Empty;
        }
        if (source.Length == 0)
            source = Environment.MachineName + "/" + Environment.UserName;
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("Spindle:" + source));
        return Convert.ToHexStringLower(hash, 0, 16);
    }
}
