using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Game.Economic;
using Spindle.Game.Purchasing;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Popups;
using Spindle.Game.Storage;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;

namespace Spindle.Game.Scenes;

/// <summary>The shared assets the game's scenes are built with (what the authored scenes would reference).</summary>
public sealed class GameContext
{
    public required AudioObjects Audio { get; init; }
    public IntVariable LevelIndex { get; } = DataAsset.Create<IntVariable>("Level Index");
    public IntVariable FailedLevels { get; } = DataAsset.Create<IntVariable>("Failed Levels");
    public LevelDataInfo LevelDataInfo { get; } = DataAsset.Create<LevelDataInfo>("Level Data Info");
    public GameColorVariable GameColor { get; } = CreateColors();
    /// <summary>The saved record's storage; the player record moves the shared level index.</summary>
    public GameStorage Storage { get; } = DataAsset.Create<GameStorage>("Game Storage");

    public InfoData InfoData => Storage.InfoData;
    public ScriptableEventUseBooster Shears { get; } = DataAsset.Create<ScriptableEventUseBooster>("Shears Channel");
    public ScriptableEventUseBooster ThreadRoll { get; } = DataAsset.Create<ScriptableEventUseBooster>("Thread Roll Channel");
    public ScriptableEventUseBooster MixUp { get; } = DataAsset.Create<ScriptableEventUseBooster>("Mix Up Channel");
    public ActiveEffectEvent BoardEffects { get; } = DataAsset.Create<ActiveEffectEvent>("Board Effect Channel");

    // The HUD's boosters and the card of their unlock tutorial.
    public BoosterConfigs Boosters { get; } = Level.BoosterRows.Create();
    public BoosterTutorialData BoosterTutorial { get; } = DataAsset.Create<BoosterTutorialData>("Booster Tutorial Data");

    private BoardTemplates? board;
    private EconomicEventChannel? economy;

    /// <summary>The economy: grants purchases and rewards from the store database, made on first use.</summary>
    public EconomicEventChannel Economy => economy ??= CreateEconomy(Storage);

    /// <summary>The shop's name, carried by the purchases started in it ("MainMenu" or "Popup").</summary>
    public StringVariable ShopType { get; } = DataAsset.Create<StringVariable>("Type Shop");

    private RewardFlyIn? flyIn;

    /// <summary>The item types' pictures (reward lists, the shop).</summary>
    public ItemManager Items { get; } = GameItems.Build();

    /// <summary>The reward fly-in's spray, targets and counters, built on first use.</summary>
    public RewardFlyIn FlyIn => flyIn ??= new RewardFlyIn(Audio.Cue("coin"));

    /// <summary>The board views' templates, built on first use and kept for every later level.</summary>
    public BoardTemplates Board => board ??= new BoardTemplates(BoardEffects, GameColor, Audio.Cue("collect"));

    public GameContext()
    {
        Storage.PlayerData.levelIndex = LevelIndex;
    }

    private static EconomicEventChannel CreateEconomy(GameStorage storage)
    {
        var channel = DataAsset.Create<EconomicEventChannel>("Economic Event Channel");
        channel.storeConfig = Resources.Load<StoreConfigDatabase>(StoreConfigDatabase.RESOURCE_PATH);
        channel.iapConfig = Resources.Load<IAPConfig>(IAPConfig.RESOURCE_PATH) ?? DataAsset.Create<IAPConfig>(IAPConfig.RESOURCE_PATH);
        channel.gameStorage = storage;
        return channel;
    }

    /// <summary>Board tints, one per wall art set: normal, hard, super-hard.</summary>
    private static GameColorVariable CreateColors()
    {
        var colors = DataAsset.Create<GameColorVariable>("Game Color");
        colors.colorData =
        [
            Set(new Color(0.96f, 0.8f, 0.62f), new Color(0.8f, 0.6f, 0.42f)),
            Set(new Color(0.98f, 0.62f, 0.42f), new Color(0.8f, 0.4f, 0.26f)),
            Set(new Color(0.78f, 0.5f, 0.86f), new Color(0.55f, 0.3f, 0.66f)),
        ];
        return colors;
    }

    private static GameColorVariable.ColorData Set(Color main, Color shadow) => new()
    {
        holeColor = new GameColorVariable.Color3 { main = main, shadow = shadow, sub = Color.Lerp(main, Color.White, 0.5f) },
        machineCenter = new GameColorVariable.Color2 { main = main, shadow = shadow },
        machineSize = new GameColorVariable.Color2 { main = shadow, shadow = Color.Lerp(shadow, Color.Black, 0.3f) },
        textOutlineColor = shadow,
    };
}
