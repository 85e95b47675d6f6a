using Spindle.Game.Elements;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise.Commands;

namespace Spindle;

/// <summary>
/// --show-popup: opens one shared popup over level play once it has loaded, for a look or a screenshot.
/// </summary>
public sealed class PopupPreview : Component
{
    /// <summary>Real seconds after start-up before the popup opens (the level's loading screen is gone by then).</summary>
    public const float OPEN_AFTER = 1.5f;

    public static readonly string[] NAMES = ["settings", "pause", "rate"];

    public string popup = "settings";

    private bool opened;

    public static string? ParseName(string? text) => text is not null && Array.IndexOf(NAMES, text) >= 0 ? text : null;

    protected override void Update()
    {
        if (opened || Time.RealtimeSinceStartup < OPEN_AFTER)
            return;
        opened = true;
        Log.Info($"Popup preview: opening {popup}");
        switch (popup)
        {
            case "rate":
                GameCommand.Add<PopupRateElement>().Build();
                break;
            case "pause":
                GameCommand.Add<PopupSettingElement>().ActiveData(true).Build();
                break;
            default:
                GameCommand.Add<PopupSettingElement>().Build();
                break;
        }
    }
}
