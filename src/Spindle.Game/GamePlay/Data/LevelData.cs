using System.Text.Json.Serialization;
using Spindle.Host.Assets;

namespace Spindle.Game.GamePlay.Data;

/// <summary>One authored level: the packed board cells, the conveyor runs and the mechanics.</summary>
public sealed class LevelData : DataAsset
{
    /// <summary>Real pick-up slots; set from the level index before the engine is built, never stored.</summary>
    [JsonIgnore]
    public int pickUpSlot = 7;

    public int gridWidth;
    public int gridHeight;
    public long[] gridSlot = [];
    public Conveyor[] conveyors = [];
    public BaseEffectData[]? effects;

    /// <summary>One conveyor's queue, front first; each entry is one run of items.</summary>
    public sealed class Conveyor
    {
        public int[] colorId = [];
    }
}
