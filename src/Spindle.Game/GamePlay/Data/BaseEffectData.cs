using System.Text.Json.Serialization;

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

    /// <summary>Copies the authored depth of its cell(s); used when levels are authored.</summary>
    public abstract void SetDepth(int[,] depths);

    protected static int DepthAt(int[,] depths, Vector2Int cell) =>
        cell.x >= 0 && cell.y >= 0 && cell.x < depths.GetLength(0) && cell.y < depths.GetLength(1) ? depths[cell.x, cell.y] : 0;
}
