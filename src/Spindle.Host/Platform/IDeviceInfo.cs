namespace Spindle.Host.Platform;

public interface IDeviceInfo
{
    /// <summary>Memory in megabytes.</summary>
    int SystemMemorySize { get; }

    int ProcessorCount { get; }

    string ProcessorType { get; }

    string OperatingSystem { get; }

    string DeviceModel { get; }

    ScreenMetrics Screen { get; set; }
}
