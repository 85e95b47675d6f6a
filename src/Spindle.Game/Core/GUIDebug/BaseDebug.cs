using System.Numerics;
using Spindle.Game.Core.RunState;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// A developer panel: a scrolling box of immediate-mode rows over the game. Every panel shares one
/// overlay canvas (sorting order 1000) holding invisible blockers, one per panel slot, laid under the
/// open panels so taps on a panel never reach the game's UI.
/// </summary>
public abstract class BaseDebug : GuiBehaviour
{
    public const int k_DebugImageCount = 2;
    public const string CANVAS_NAME = "[Debug Canvas]";
    public const string IMAGE_NAME = "Debug Image";

    public Vector2 scrollPosition;
    public Vector2 offset = Vector2.Zero;
    public bool _enableGUI;
    public int imageId;

    /// <summary>Panels open right now.</summary>
    public static int debugCanvasActiveCount
    {
        get => GameState.Current.DebugCanvasActiveCount;
        set => GameState.Current.DebugCanvasActiveCount = value;
    }

    public static GameObject? debugCanvas => GameState.Current.DebugCanvas is { IsAlive: true } canvas ? canvas : null;

    public static Image[] imageBackground => GameState.Current.DebugImageBackground;

    public bool enableGUI
    {
        get => _enableGUI;
        set
        {
            _enableGUI = value;
            if (value)
            {
                if (debugCanvasActiveCount++ >= 0)
                    debugCanvas?.SetActive(true);
            }
            else
            {
                debugCanvasActiveCount--;
                if (debugCanvasActiveCount < 1)
                    debugCanvas?.SetActive(false);
                if (debugCanvasActiveCount < 0)
                    debugCanvasActiveCount = 0;
            }
            if (Blocker is { } blocker)
                blocker.GameObject.SetActive(value);
        }
    }

    private Image? Blocker => imageId >= 0 && imageId < imageBackground.Length ? imageBackground[imageId] : null;

    protected abstract void DrawGUI(Rect rect);

    public abstract int GetHeight();

    public abstract int GetContentHeight();

    /// <summary>0: to the right edge of the screen.</summary>
    public virtual int GetWidth() => 0;

    protected override void Awake()
    {
        if (debugCanvas is null)
            BuildCanvas();
        // Closed from the start; a new panel leaves the count of open ones as it is.
        _enableGUI = false;
        Blocker?.GameObject.SetActive(false);
    }

    private static void BuildCanvas()
    {
        var images = new Image[k_DebugImageCount];
        var root = new Node(CANVAS_NAME)
        {
            Ui = true,
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Components = [new Canvas { SortingOrder = SortingOrders.DEVELOPER_OVERLAY }],
            Children = [BlockerNode(out images[0]), BlockerNode(out images[1])],
        }.Build();
        GameObject.DontDestroyOnLoad(root);
        GameState.Current.DebugCanvas = root;
        GameState.Current.DebugImageBackground = images;
    }

    private static Node BlockerNode(out Image image) => new(IMAGE_NAME)
    {
        Ui = true,
        Active = false,
        AnchorMin = new Vector2(0f, 1f),
        AnchorMax = new Vector2(0f, 1f),
        Pivot = new Vector2(0f, 1f),
        Components = [image = new Image { Color = new Color(0f, 0f, 0f, 0f), Maskable = false }],
    };

    protected sealed override void OnGUI()
    {
        if (!_enableGUI)
            return;
        GUI.skin = DebugStyles.Skin();
        scrollPosition = DebugStyles.BeginScrollView(offset.X, offset.Y, GetWidth(), GetHeight(), GetContentHeight(), scrollPosition, out var panel, out var content);
        DrawGUI(content);
        DebugStyles.EndScrollView();
        if (Blocker is { } blocker)
        {
            // GUI rectangles run down from the top; the canvas runs up.
            var rt = blocker.RectTransform;
            rt.AnchoredPosition = new Vector2(panel.X, -panel.Y);
            rt.SizeDelta = new Vector2(panel.Width, panel.Height);
        }
    }

    protected override void OnDestroy()
    {
        if (_enableGUI)
            enableGUI = false;
    }
}
