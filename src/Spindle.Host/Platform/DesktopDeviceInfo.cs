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

    public ScreenMetrics Screen { get; set; } = ScreenMetrics.Default;
}
