using Spindle.Game.Core.RunState;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>Whether developer mode is on, read once per run, and the debug components attached only then.</summary>
public static class DebugUtility
{
    public const string k_isDeveloper = "k_isDeveloper";

    /// <summary>Read once per run: a code entered later takes effect at the next launch.</summary>
    public static bool IsDeveloper
    {
        get
        {
            var state = GameState.Current;
            state.IsDeveloper ??= StoredPrefs.GetInt(k_isDeveloper, 0) == 1;
            return state.IsDeveloper.Value;
        }
    }

    /// <summary>In developer mode, adds a <typeparamref name="T"/> to the host's object and gives it out.</summary>
    public static bool AttachDebug<T>(Component host, out T? debug) where T : Component, new()
    {
        debug = null;
        if (IsDeveloper)
            debug = host.GameObject.AddComponent<T>();
        return IsDeveloper;
    }
}
