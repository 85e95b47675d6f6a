using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Data;

/// <summary>The puzzle's tuning asset: animation times, speeds, poses and curves, and the time-scale multiplier.</summary>
public sealed partial class GameConfig : DataAsset
{
    public const string RESOURCE_PATH = "Game Config";
    public const int TYPE_GRAPHIC_COUNT = 39;
    public const int GRAPHIC_COUNT_ONCE = 4;

    /// <summary>Global time-scale multiplier: 1, or 5 while auto play is on.</summary>
    public static float TIME_SCALE_MUL { get => GameState.Current.TimeScaleMul; set => GameState.Current.TimeScaleMul = value; }

    private static GameConfig? config { get => GameState.Current.Config; set => GameState.Current.Config = value; }
    private static bool loaded { get => GameState.Current.ConfigLoaded; set => GameState.Current.ConfigLoaded = value; }
    private static GameConfig? fallback { get => GameState.Current.FallbackConfig; set => GameState.Current.FallbackConfig = value; }

    public PickUpProperties pickUp = new();
    public PickUpProperties revive = new();
    public float unlockAnimationTime = 1f;
    public PutInBagConfig putInBag = new();
    public float jumpSpeed = 1f;
    public float dropSpeed = 1.5f;
    public float sortSpeed = 1f;
    public float linkAnimationTime = 0.667f;
    public float delayPopTime = 0.165f;
    public AnimationProperties pingPong = new();
    public float timeLoseAnimation;
    public float loseOffsetTime;
    public AnimationCurve? scaleXLoseCurve;
    public AnimationCurve? scaleYLoseCurve;
    public AnimationCurve? positionLoseCurve;
    public float lurchCloseTime = 0.15f;
    public float lurchUnlockSpeed = 3f;
    public float lurchLength = 5f;
    public float lurchSpeedLength = 2f;
    public float collectTime;
    public float collectSpeed = 1f;
    public float collectZOffset = 1f;

    /// <summary>Readies the reading of the asset off the main thread while the game boots; its first read comes in play.</summary>
    public static void WarmUp() => Resources.WarmUp<GameConfig>(RESOURCE_PATH);

    /// <summary>The authored asset, loaded on the first read and kept (null kept too when it is missing).</summary>
    public static GameConfig? CONFIG
    {
        get
        {
            if (!loaded)
            {
                config = Resources.Load<GameConfig>(RESOURCE_PATH);
                loaded = true;
            }
            return config;
        }
    }

    /// <summary>The authored asset, or construction defaults when it could not be loaded.</summary>
    internal static GameConfig Current => CONFIG ?? (fallback ??= new GameConfig());

    /// <summary>Forgets the loaded asset so that the next read loads again (tests).</summary>
    internal static void Unload()
    {
        config = null;
        loaded = false;
    }
}
