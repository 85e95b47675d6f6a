using Spindle.Game.Advertising;
using Spindle.Game.Core.GUIDebug;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// --show-debug: opens one developer tool over the game as soon as it can be shown: the developer-code
/// window ("code"), the main menu's developer panel ("panel") or the ad debug table ("ads").
/// </summary>
public sealed class DebugPreview : Component
{
    public string tool = "panel";

    private bool shown;

    public static bool IsTool(string? text) => text is "code" or "panel" or "ads";

    protected override void Update()
    {
        if (shown)
            return;
        switch (tool)
        {
            case "code":
                BecomeDeveloperGUI.AttachDebug(GameObject);
                break;
            case "ads":
                if (IAAController.Instance is not { } controller)
                    return;
                controller.AddGUI();
                break;
            default:
                var panel = GameObject.AddComponent<MainMenuDebug>();
                panel.SetUp();
                panel.enableGUI = true;
                panel.OnVisibility();
                break;
        }
        shown = true;
        Log.Info($"Debug preview: {tool} shown");
    }
}
