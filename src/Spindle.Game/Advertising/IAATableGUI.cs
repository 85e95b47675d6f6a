/*
 * Draws an immediate-mode panel, rebuilt on each OnGUI call, and collects the text lines listed
 * beneath it. Awake has to run first: it finds the controller, sizes the text grid to its networks
 * and raises the run-state flag without which the static log methods drop their text. OnGUI then
 * lets live networks fill their grid rows, draws frame, cells and buttons, and passes presses to
 * the controller. Positions all derive from cellWidth, cellHeight and Scale, which the drag
 * handling inside DrawFrame may change midway through a pass.
 */
using System.Globalization;
using System.Numerics;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;
using Spindle.Host.UI;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Advertising;

/// <summary>
/// The ad debug table over the game: one row per adapter, one column per format with each slot's
/// state, the forced-ad gate's countdown (pressing it opens the gate) and a "Show" button per format
/// that asks for a test ad. A horizontal drag on the table resizes it. Sizes are those of a
/// 1080-pixel-wide screen, scaled to the screen as the developer panels are.
/// </summary>
public sealed class IAATableGUI : GuiBehaviour
{
    public const int numCols = 5;
    public const string TITLE = "VuzezeVavadar is disable";
    public const string LOG = "LOG";
    public const string READY = "Ready";
    public const string SHOW = "Show";
    public const string PLACEMENT = "test";
    /// <summary>
    /// Indexed by column up to numCols, so it needs at least that many entries.
    /// </summary>
    public static readonly string[] HEADER = ["Network", "Open", "Inter", "Reward", "Banner"];

    public enum IAALogType
    {
        Normal = 0,
        Success = 1,
        Error = 2,
    }

    public sealed record IAALog(string content, IAALogType type);

    public int numRows;
    public float cellWidth = 200f;
    public float cellHeight = 60f;
    public int textSize = 33;
    public float logHeight = 600f;
    public bool showLog;
    public Vector2 scrollPosition;
    /// <summary>
    /// Rows follow the index in networks, columns follow HEADER; the networks write it and OnGUI
    /// only reads it.
    /// </summary>
    public string[,] labelContent = new string[0, numCols];
    public IAAController? controller;
    public IReadOnlyList<AdsNetworkManager> networks = [];

    private GUIStyle? labelStyle;
    private GUIStyle? smallLabelStyle;
    private GUIStyle? buttonStyle;
    private GUIStyle? logStyle;
    private GUIStyle? lineStyle;
    private GUIStyle? frameStyle;

    public static bool IAATableExits => GameState.Current.IAATableExits;

    public static IReadOnlyList<IAALog> logContainer => GameState.Current.IAALogs;

    public static void Log(string text) => Add(text, IAALogType.Normal);

    public static void LogSuccess(string text) => Add(text, IAALogType.Success);

    public static void LogError(string text)
    {
        Add(text, IAALogType.Error);
        // A missing controller or config yields null, which counts as off. The full name is needed
        // because Log alone means this class's own method.
        if (IAATableExits && IAAController.Instance?.baseConfig?.EnableCrashReportDebug() == true)
            Spindle.Host.Diagnostics.Log.Error(text);
    }

    private static void Add(string text, IAALogType type)
    {
        // The "+ " prefix becomes part of the stored text, so DrawLog counts it when it estimates
        // line wraps.
        if (IAATableExits)
            GameState.Current.IAALogs.Add(new IAALog("+ " + text, type));
    }

    protected override void Awake()
    {
        controller = GetComponent<IAAController>();
        // Without a controller the list is empty and the table has no adapter rows, but title,
        // header and buttons are still drawn.
        networks = controller?.Networks ?? [];
        numRows = networks.Count;
        labelContent = new string[numRows, numCols];
        GameState.Current.IAALogs.Clear();
        GameState.Current.IAATableExits = true;
    }

    private float Scale => DebugStyles.unitsScale;

    protected override void OnGUI()
    {
        var skin = DebugStyles.Skin();
        GUI.skin = skin;
        // Styles are built on the first pass, once the skin is at hand, and kept; only font sizes
        // and log colours change later.
        labelStyle ??= new GUIStyle(skin.label) { alignment = TextAnchor.MiddleCenter, fontStyle = FontStyle.Bold };
        smallLabelStyle ??= new GUIStyle(labelStyle);
        buttonStyle ??= new GUIStyle(skin.button) { alignment = TextAnchor.MiddleCenter, fontStyle = FontStyle.Bold };
        logStyle ??= new GUIStyle(skin.label) { alignment = TextAnchor.MiddleLeft, fontStyle = FontStyle.Bold };
        // Grid lines take the skin's box border colour, or its label text colour when that border
        // is fully transparent.
        lineStyle ??= new GUIStyle { normal = new GUIStyleState { background = skin.box.borderColor.A > 0f ? skin.box.borderColor : skin.label.normal.textColor } };
        frameStyle ??= new GUIStyle(skin.box) { borderWidth = 0f };

        for (var i = 0; i < networks.Count; i++)
        {
            // A network that is no longer alive is skipped, so its row keeps the last text it
            // wrote.
            if (networks[i] is { IsAlive: true } network)
                network.FillGUIContent(labelContent, i);
        }
        // Comes before the cells so that they are painted over the background. A drag handled
        // inside it already counts for the sizes read below, while the frame itself was drawn with
        // the old ones.
        DrawFrame();
        var size = (int)(textSize * Scale);
        labelStyle.fontSize = buttonStyle.fontSize = logStyle.fontSize = size;
        // Integer arithmetic: size 33 gives 22.
        smallLabelStyle.fontSize = 2 * size / 3;

        float w = cellWidth * Scale, h = cellHeight * Scale;
        GUI.Label(new Rect(0f, 0f, 4f * w, h), TITLE, labelStyle);
        // Fills the fifth column of the title row, inset 2.5 points on each side. A press ends
        // this pass at once, so nothing below is drawn after RemoveGUI.
        if (GUI.Button(new Rect(4f * w + 2.5f * Scale, 2.5f * Scale, w - 5f * Scale, h - 5f * Scale), LOG, buttonStyle))
        {
            controller?.RemoveGUI();
            return;
        }
        for (var c = 0; c < numCols; c++)
            Cell(c, 1, HEADER[c], labelStyle);
        for (var r = 0; r < numRows; r++)
        {
            for (var c = 0; c < numCols; c++)
                Cell(c, r + 2, labelContent[r, c] ?? string.Empty, c == 0 ? labelStyle : smallLabelStyle);
        }
        // Title and header take rows 0 and 1, so three networks fill rows 2 to 4 and the buttons
        // go in row 5.
        var buttons = numRows + 2;
        if (ButtonCell(0, buttons, GateText()))
            controller?.ResetNextTimeShowAds();
        if (ButtonCell(1, buttons, SHOW))
            IAAController.ShowAppOpenAds(null, PLACEMENT);
        if (ButtonCell(2, buttons, SHOW))
            IAAController.ShowInterstitialAds(null, PLACEMENT, ignoreAdsInterval: false, callbackIfFail: true);
        if (ButtonCell(3, buttons, SHOW))
            IAAController.ShowRewardAds(null, null, PLACEMENT);
        if (ButtonCell(4, buttons, SHOW))
            IAAController.ShowBanner(0);
        if (showLog)
            DrawLog(w, h);
    }

    /// <summary>The gate's countdown: "Ready" when open, nothing while an ad holds it shut, else the seconds left.</summary>
    public string GateText()
    {
        if (controller is null)
            return string.Empty;
        // NextTimeShowAds is on the real-time clock: 42.5 against a clock of 30 shows "12.50".
        // Anything over 1000 seconds away is left blank.
        var s = controller.NextTimeShowAds - (float)Time.RealtimeSinceStartup;
        if (s <= 0f)
            return READY;
        return s > 1000f ? string.Empty : s.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private void Cell(int column, int row, string text, GUIStyle style)
    {
        float w = cellWidth * Scale, h = cellHeight * Scale;
        GUI.Label(new Rect(column * w, row * h, w, h), text, style);
    }

    private bool ButtonCell(int column, int row, string text)
    {
        float w = cellWidth * Scale, h = cellHeight * Scale;
        // Starts a quarter cell below its row's top at full cell height, so it ends 1.25 cells
        // down; DrawFrame and DrawLog allow 1.5 cells for this.
        return GUI.Button(new Rect(column * w + 0.05f * w, row * h + 0.25f * h, 0.9f * w, h), text, buttonStyle!);
    }

    private void DrawFrame()
    {
        float w = cellWidth * Scale, h = cellHeight * Scale, line = 4f * Scale;
        var rows = numRows + 2;
        GUI.Box(new Rect(0f, 0f, 5f * w + line, 1.5f * h + h * rows + (showLog ? logHeight * Scale : 0f)), string.Empty, frameStyle!);
        for (var i = 0; i <= 5; i++)
        {
            var full = i is 0 or 4 or 5;
            GUI.Box(new Rect(i * w, full ? 0f : h, line, full ? h * rows + line : h * (numRows + 1) + line), string.Empty, lineStyle!);
        }
        // Rules go above and below the title, below the header and below the last adapter row;
        // adapter rows have none between them.
        foreach (var i in new[] { 0, 1, 2, rows })
            GUI.Box(new Rect(0f, i * h, 5f * w + line, line), string.Empty, lineStyle!);
        Resize(w, h, rows);
    }

    /// <summary>A horizontal drag on the table widens it, and its rows and text with it.</summary>
    private void Resize(float w, float h, int rows)
    {
        if (!GameInput.PointerHeld)
            return;
        var p = GameInput.PointerPosition;
        var x = p.X;
        // Pointer positions count up from the bottom of the screen, GUI positions down from the
        // top.
        var y = Screen.Height - p.Y;
        // Only the title, header and adapter rows react to a drag, not the buttons or the log.
        if (x < 0f || x >= 5f * w || y < 0f || y >= h * rows)
            return;
        ResizeBy(GameInput.PointerDelta.X / Scale);
    }

    /// <summary>Widens the cells by <paramref name="d"/> points (of a 1080-pixel-wide screen).</summary>
    public void ResizeBy(float d)
    {
        // A pointer held still leaves sizes set from outside untouched, as the lines below would
        // recompute logHeight and textSize.
        if (d == 0f)
            return;
        cellWidth += d;
        // Keeps the starting 200 by 60 proportion. Widening by 30 gives cells of 230 by 69, a log
        // height of 690 and text size 38, as the width is cut to an integer before the division.
        cellHeight += 0.3f * d;
        logHeight = 10f * cellHeight;
        textSize = (int)cellWidth / 6;
    }

    private void DrawLog(float w, float h)
    {
        var top = 1.5f * h + h * (numRows + 2);
        var entries = logContainer;
        var content = 0f;
        // Height is estimated at 65 characters per line: 130 characters take two cell heights, 131
        // take three. The drawing loop must use the same formula, or entries would not fit the
        // scroll area.
        foreach (var entry in entries)
            content += MathF.Ceiling(entry.content.Length / 65f) * h;
        // The content is a sixth of a cell narrower than the view, leaving room for a vertical
        // scroll bar. The returned position must be stored for scrolling to last between passes.
        scrollPosition = GUI.BeginScrollView(new Rect(0f, top, 5f * w, logHeight * Scale), scrollPosition, new Rect(0f, 0f, 5f * w - w / 6f, content));
        var y = 0f;
        foreach (var entry in entries)
        {
            var height = MathF.Ceiling(entry.content.Length / 65f) * h;
            // One style serves all entries, so its colour is set anew before each is drawn.
            logStyle!.normal.textColor = entry.type switch
            {
                IAALogType.Success => Color.Green,
                IAALogType.Error => Color.Red,
                _ => Color.White,
            };
            GUI.Label(new Rect(0f, y, 5f * w, height), entry.content, logStyle);
            y += height;
        }
        GUI.EndScrollView();
    }
}
