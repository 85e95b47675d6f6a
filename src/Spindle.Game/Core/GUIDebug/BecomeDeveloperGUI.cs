using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Prefs;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>
/// The developer-code window that ten quick taps on the settings popup's version open: a text field
/// and "Enter". The right code switches developer mode on for the next launch; right or wrong, the
/// window closes. The game's UI takes no input while it is up.
/// </summary>
public sealed class BecomeDeveloperGUI : GuiBehaviour
{
    public const string ENTER = "Enter";

    public Rect windowRect;
    public string inputText = string.Empty;
    public float space;
    public float windowWidth;
    public float windowHeight;

    private GUIStyle? styleInput;
    private GUIStyle? styleButton;
    private EventSystem? eventSystem;
    private bool closed;

    /// <summary>Adds the window to <paramref name="host"/>.</summary>
    public static BecomeDeveloperGUI AttachDebug(GameObject host)
    {
        Log.Info("Developer code window opened");
        return host.AddComponent<BecomeDeveloperGUI>();
    }

    protected override void Awake()
    {
        eventSystem = EventSystem.Current;
        EventSystem.Current = null;
        windowWidth = Screen.Width * 0.75f;
        windowHeight = Screen.Height * 0.15f;
        windowRect = new Rect((Screen.Width - windowWidth) / 2f, (Screen.Height - windowHeight) / 2f, windowWidth, windowHeight);
        space = Screen.Height * 0.15f * 0.1f;
    }

    protected override void OnGUI()
    {
        if (closed)
            return;
        var skin = DebugStyles.Skin();
        GUI.skin = skin;
        styleInput ??= new GUIStyle(skin.textField)
        {
            fontSize = (int)(windowHeight * 0.1f),
            fixedWidth = windowWidth * 0.7f,
            fixedHeight = windowHeight * 0.45f,
        };
        styleButton ??= new GUIStyle(skin.button)
        {
            fontSize = (int)(windowHeight * 0.1f),
            fixedWidth = windowWidth * 0.5f,
            fixedHeight = windowHeight * 0.25f,
        };
        windowRect = GUILayout.Window(0, windowRect, DrawWindow, string.Empty, skin.window);
    }

    private void DrawWindow(int id)
    {
        GUILayout.Space(space);
        GUILayout.BeginHorizontal();
        GUILayout.FlexibleSpace();
        inputText = GUILayout.TextField(inputText, styleInput!);
        GUILayout.FlexibleSpace();
        GUILayout.EndHorizontal();
        GUILayout.Space(space);
        GUILayout.BeginHorizontal();
        GUILayout.FlexibleSpace();
        if (GUILayout.Button(ENTER, styleButton!))
            CheckInput(inputText);
        GUILayout.FlexibleSpace();
        GUILayout.EndHorizontal();
        GUI.DragWindow();
    }

    /// <summary>The right code switches developer mode on; in every case the window closes.</summary>
    public void CheckInput(string text)
    {
        var code = DebugSettings.Load().accessCode;
        if (code.Length > 0 && string.Equals(text?.Trim(), code, StringComparison.Ordinal))
        {
            BecomeDeveloper();
            Log.Info("Developer code accepted: developer mode starts at the next launch");
        }
        else
        {
            Log.Info("Developer code refused");
        }
        Close();
    }

    public static void BecomeDeveloper()
    {
        StoredPrefs.SetInt(DebugUtility.k_isDeveloper, 1);
        StoredPrefs.Save();
    }

    public void Close()
    {
        if (closed)
            return;
        closed = true;
        GameObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        closed = true;
        // The UI takes input again, unless another event system took over meanwhile.
        EventSystem.Current ??= eventSystem;
    }
}
