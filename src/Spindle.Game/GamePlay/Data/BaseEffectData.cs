using System.Text.Json.Serialization;
using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Data;

/// <summary>A mechanic of a level, stored with its concrete type under "$type".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(PipelineEffect), nameof(PipelineEffect))]
[JsonDerivedType(typeof(LinkEffect), nameof(LinkEffect))]
[JsonDerivedType(typeof(FreezeEffect), nameof(FreezeEffect))]
[JsonDerivedType(typeof(LockKeyEffect), nameof(LockKeyEffect))]
[JsonDerivedType(typeof(CurtainEffect), nameof(CurtainEffect))]
[JsonDerivedType(typeof(LatchEffect), nameof(LatchEffect))]
public abstract class BaseEffectData
{
    public Vector2Int position;
    public int depth;

    /// <summary>Applies the mechanic to the board being built.</summary>
    public abstract void SetUp(IEffectHandle handle);

    /// <summary>The cell at <paramref name="at"/> while the board is built, or null off the board or on a hole.</summary>
    protected static RuntimeSlotData? CellAt(IEffectHandle handle, Vector2Int at)
    {
        var cells = handle.GetSlot();
        return at.x >= 0 && at.y >= 0 && at.x < cells.GetLength(0) && at.y < cells.GetLength(1) ? cells[at.x, at.y] : null;
    }

    protected static bool Inside(IEffectHandle handle, Vector2Int at)
    {
        var cells = handle.GetSlot();
        return at.x >= 0 && at.y >= 0 && at.x < cells.GetLength(0) && at.y < cells.GetLength(1);
    }

    protected static WoolEffect LockIf(int depth) => depth != 0 ? WoolEffect.Lock : WoolEffect.None;

    /// <summary>Copies the authored depth of its cell(s); used when levels are authored.</summary>
    public abstract void SetDepth(int[,] depths);

    protected static int DepthAt(int[,] depths, Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < depths.GetLength(0) && cell.y < depths.GetLength(1) ? depths[cell.x, cell.y] : 0;
}
