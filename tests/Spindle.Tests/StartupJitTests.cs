/*
 * Puts a plain file where the parent of the profile folder would have to be, so the folder cannot
 * be created, and checks that the start-up call returns normally after logging a single warning.
 */
using Spindle.Host.Diagnostics;

namespace Spindle.Tests;

public class StartupJitTests
{
    [Fact]
    public void AProfileFolderThatCannotBeMadeGivesOneWarningAndStartUpGoesOn()
    {
        // A file where the folder should be.
        var file = Path.GetTempFileName();
        try
        {
            using var log = Log.Capture();
            StartupJit.Start(Path.Combine(file, "Spindle"));
            var warning = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("Start-up profile not kept", warning.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
