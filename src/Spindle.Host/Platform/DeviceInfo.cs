/*
 * Answers queries about the machine and its screen by forwarding them to one replaceable
 * IDeviceInfo kept in the current HostState. Reading Source before one is set creates a
 * DesktopDeviceInfo and stores it for later reads. InstallId does not use that source; it reads
 * and writes StoredPrefs.
 */
using Spindle.Host.Prefs;
using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>
/// The device the game runs on. <see cref="InstallId"/> is random, made once and kept in the stored
/// preferences; it identifies this install, never the hardware.
/// </summary>
public static class DeviceInfo
{
    /// <summary>
    /// Changing this key would orphan the stored id and give existing installs a new one.
    /// </summary>
    public const string INSTALL_ID_KEY = "Spindle.InstallId";

    private static IDeviceInfo? source { get => HostState.Current.Platform.DeviceInfo; set => HostState.Current.Platform.DeviceInfo = value; }

    public static IDeviceInfo Source
    {
        get => source ??= new DesktopDeviceInfo();
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int SystemMemorySize => Source.SystemMemorySize;

    public static int ProcessorCount => Source.ProcessorCount;

    public static string ProcessorType => Source.ProcessorType;

    public static string OperatingSystem => Source.OperatingSystem;

    public static string DeviceModel => Source.DeviceModel;

    public static long DataStorageBytes => Source.DataStorageBytes;

    public static ScreenMetrics Screen
    {
        get => Source.Screen;
        set => Source.Screen = value;
    }

    public static string InstallId
    {
        get
        {
            // An empty string counts as no id yet; the new one, 32 hex digits without dashes, is
            // saved at once so later runs find it.
            var id = StoredPrefs.GetString(INSTALL_ID_KEY);
            if (id.Length > 0)
                return id;
            id = Guid.NewGuid().ToString("N");
            StoredPrefs.SetString(INSTALL_ID_KEY, id);
            StoredPrefs.Save();
            return id;
        }
    }
}
