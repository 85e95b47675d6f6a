using System.Numerics;
using Panecraft;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// The developer-code window that ten quick taps on the settings popup's version open. For now a plain
/// window that only says where the developer tools will be and closes again; it lives on the object it
/// was attached to and goes with it.
/// </summary>
public sealed class BecomeDeveloperGUI : Component
{
    public const string WINDOW_NAME = "Developer Code";
    public const string MESSAGE = "Developer tools\nare not in this build yet.";

    private GameObject? window;

    public GameObject? Window => window is { IsAlive: true } ? window : null;

    /// <summary>Adds the window to <paramref name="host"/>.</summary>
    public static BecomeDeveloperGUI AttachDebug(GameObject host)
    {
        Log.Info("Developer code window opened");
        return host.AddComponent<BecomeDeveloperGUI>();
    }

    protected override void Awake()
    {
        var ui = SpriteAtlas.Load("Art/ui");
        ExButton close;
        var size = new Vector2(Screen.REFERENCE_WIDTH * 0.75f, Screen.REFERENCE_HEIGHT * 0.15f);
        var node = UiBuild.RectNode(WINDOW_NAME, Vector2.Zero, Vector2.One) with
        {
            Components = [new Canvas { OverrideSorting = true, SortingOrder = SortingOrders.DEVELOPER_OVERLAY }],
            Children =
            [
                // Over the popup: taps meant for the window never reach what lies under it.
                UiBuild.RectNode("Blocker", Vector2.Zero, Vector2.One) with { Components = [new Image { Color = new Color(0f, 0f, 0f, 0.35f) }] },
                UiBuild.RectNode("Window", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), -size / 2f, size / 2f) with
                {
                    Components = [new Image { Sprite = ui?.GetSprite("panel_popup_blue"), ImageType = Image.Type.Sliced }],
                    Children =
                    [
                        UiBuild.RectNode("Message", new Vector2(0.05f, 0.42f), new Vector2(0.72f, 0.92f)) with { Components = [UiBuild.TextOf(MESSAGE, 44f, new Color(0.2f, 0.3f, 0.45f))] },
                        UiBuild.RectNode("Close", new Vector2(0.74f, 0.22f), new Vector2(0.95f, 0.78f)) with
                        {
                            Components = [new Image { Sprite = ui?.GetSprite("button_blue"), ImageType = Image.Type.Sliced }, close = new ExButton()],
                            Children = [UiBuild.RectNode("Label", Vector2.Zero, Vector2.One, new Vector2(0f, 12f), Vector2.Zero) with { Components = [UiBuild.TextOf("<b>OK</b>", 50f, Color.White)] }],
                        },
                    ],
                },
            ],
        };
        window = node.Build(Transform);
        close.onClick.AddListener(Close);
    }

    public void Close()
    {
        if (window is not null)
            GameObject.Destroy(window);
        window = null;
        GameObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (window is { IsAlive: true })
            GameObject.Destroy(window);
    }
}
