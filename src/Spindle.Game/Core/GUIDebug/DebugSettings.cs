using Spindle.Host.Assets;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// The developer tools' settings, authored in the resource "Debug Settings": the developer access
/// code, the attribution app token shown on the panel, and the catalogue keys of the assets the
/// main menu's panel works on.
/// </summary>
public sealed class DebugSettings : DataAsset
{
    public const string RESOURCE_PATH = "Debug Settings";

    public string accessCode = string.Empty;
    public string attributionAppToken = string.Empty;
    public string economicEventChannelKey = "Debug/Economic Event Channel";
    public string levelIndexKey = "Debug/Level Index";
    public string playerDataKey = "Debug/Player Data";
    public string infoDataKey = "Debug/Info Data";
    public string remoteDataKey = "Debug/Remote Data";

    /// <summary>The authored settings; without them no code opens developer mode.</summary>
    public static DebugSettings Load() => Resources.Load<DebugSettings>(RESOURCE_PATH) ?? DataAsset.Create<DebugSettings>(RESOURCE_PATH);
}
