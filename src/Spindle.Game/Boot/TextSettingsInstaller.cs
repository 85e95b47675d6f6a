using System.Reflection;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Boot;

/// <summary>Replaces the text renderer's global settings by the asset start-up loaded from the catalogue.</summary>
public static class TextSettingsInstaller
{
    private const string INSTANCE_FIELD = "s_Instance";

    // Looked up once: the renderer keeps its settings in a private static.
    private static readonly FieldInfo? settingsFieldInfo = typeof(TextSettings).GetField(INSTANCE_FIELD, BindingFlags.Static | BindingFlags.NonPublic);

    /// <summary>The settings the renderer uses; setting it installs an asset as the global settings.</summary>
    public static TextSettings? settings
    {
        get => settingsFieldInfo?.GetValue(null) as TextSettings;
        set => settingsFieldInfo?.SetValue(null, value);
    }
}
