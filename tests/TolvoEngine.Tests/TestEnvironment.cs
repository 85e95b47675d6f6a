using System.Runtime.CompilerServices;
using Spindle.Host.Hosting;

namespace TolvoEngine.Tests;

internal static class TestEnvironment
{
    /// <summary>Tests never touch the player's real user-data folder.</summary>
    [ModuleInitializer]
    internal static void UseTemporaryDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spindle-tests", Environment.ProcessId.ToString());
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
    }
}
