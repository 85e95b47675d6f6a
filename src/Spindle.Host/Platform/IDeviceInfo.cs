namespace Spindle.Host.Platform;

public interface IDeviceInfo
{
    /// <summary>Memory in megabytes.</summary>
    int SystemMemorySize { get; }

    int ProcessorCount { get; }

    string ProcessorType { get; }

    string OperatingSystem { get; }

    string DeviceModel { get; }

    /// <summary>Total bytes of the storage that holds the user-data folder; 0 when it cannot be told.</summary>
    long DataStorageBytes { get; }

    ScreenMetrics Screen { get; set; }
}
