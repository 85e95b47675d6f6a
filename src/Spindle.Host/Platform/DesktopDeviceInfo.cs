using System.Runtime.InteropServices;

namespace Spindle.Host.Platform;

/// <summary>Facts about this machine; the screen is set by the window backend.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public int ProcessorCount => Environment.ProcessorCount;

    public string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string DeviceModel => "Desktop";

    public long DataStorageBytes
    {
        get
        {
            try
            {
                // The folder may not exist yet: its nearest existing parent is on the same storage.
                var folder = new DirectoryInfo(Hosting.Application.PersistentDataPath);
                while (folder is { Exists: false })
                    folder = folder.Parent;
                return folder is null ? 0 : new DriveInfo(folder.FullName).TotalSize;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return 0;
            }
        }
    }

    public ScreenMetrics Screen { get; set; } = ScreenMetrics.Default;
}
