using System.Globalization;
using Spindle.Host.Hosting;

namespace Spindle.Host.Testing;

/// <summary>Tests never touch the player's real user-data folder: each test process gets its own under the temp folder.</summary>
public static class TestUserData
{
    public static string UseTemporaryFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spindle-tests", Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        return folder;
    }
}
