using Spindle.Host.Assets;

namespace Spindle.Game.Core.Pool;

/// <summary>A factory kept as a data asset, shared by the scenes that use its pool.</summary>
public abstract class FactorySO<T> : DataAsset, IFactory<T>
{
    public abstract T Create();
}
