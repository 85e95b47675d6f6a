using Spindle.Game.Boot.Loading;
using Spindle.Game.Core.RunState;
using Spindle.Game.Purchasing;
using Spindle.Game.Storage;
using Spindle.Host.Platform;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;

namespace Spindle.Game.Boot;

/// <summary>
/// The manager scene's game manager: starts the purchase service, applies the stored vibration switch,
/// saves the player record whenever the application loses focus (closing the window counts), and holds
/// the flag that says the main menu has appeared once.
/// </summary>
public sealed class GameManager : Component
{
    public const string VIBRATION = "Vibration";

    public static GameManager? instance { get => GameState.Current.GameManager; private set => GameState.Current.GameManager = value; }

    /// <summary>
    /// The main menu has appeared. Setting it logs the loading screen's end (once a process) and lets
    /// purchased goods be delivered; it is never set back.
    /// </summary>
    public static bool IsStartGame
    {
        get => GameState.Current.IsStartGame;
        set
        {
            if (value)
            {
                RemoteDataLoader.TrackingLoadingEnd();
                IAPController.EnableReceiveRewards();
            }
            GameState.Current.IsStartGame = value;
        }
    }

    public GameStorage? gameStorage;

    protected override void Awake()
    {
        instance = this;
        IAPController.Initialization();
        Haptics.Enabled = StoredPrefs.GetFloat(VIBRATION, 1f) >= 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && instance is not null)
            SaveData();
    }

    /// <summary>Saves the record; nothing is written before it has been read and verified.</summary>
    public void SaveData() => gameStorage?.Save();
}
