using System.Text.Json.Serialization;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data.Item;
using Spindle.Host.Diagnostics;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Data;

/// <summary>The player record asset: wallet, level index, level-info bookkeeping and lives.</summary>
public sealed class PlayerData : UserData, IGameData<PlayerData.Data>
{
    [JsonIgnore]
    public Data? data;

    /// <summary>The shared current level index, as authored; gameplay and menus move it.</summary>
    public IntVariable? levelIndex;

    /// <summary>Gives lives back; set by the lives service when it starts.</summary>
    public static Action<int>? AddLife { get => GameState.Current.AddLife; set => GameState.Current.AddLife = value; }

    public void Initialization(Data? value)
    {
        value ??= new Data();
        data = value;
        LevelVariable().SetValue(value.levelIndex.Value);
    }

    public void VerifyData() => isInitialization = true;

    public Data Value() => data!;

    /// <summary>The live level index; the record's copy lags until the next save.</summary>
    public int LevelIndex() => LevelVariable();

    public void BeforeSave() => data?.levelIndex.Set(LevelVariable());

    /// <summary>Moves to the next level and gives back the life the level cost.</summary>
    public void LevelCompleted()
    {
        var variable = LevelVariable();
        variable.SetValue(variable + 1);
        data?.levelIndex.Set(variable);
        if (AddLife is null)
            Log.Warning("PlayerData: no lives service to give the level's life back to");
        else
            AddLife(1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        data = null;
    }

    private IntVariable LevelVariable()
    {
        if (levelIndex is null)
        {
            Log.Warning("PlayerData: no level index variable is set; using one of its own");
            levelIndex = Create<IntVariable>("Level Index");
        }
        return levelIndex;
    }

    /// <summary>The stored player record.</summary>
    [JsonConverter(typeof(PlayerRecordConverter))]
    public sealed class Data
    {
        public PlayerResources resources = new();
        public EventInt levelIndex = new();
        public int currentInfoIndex;
        public LifeData lifeData = new();
    }
}
