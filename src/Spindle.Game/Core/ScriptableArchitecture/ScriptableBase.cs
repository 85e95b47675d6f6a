using Spindle.Host.Assets;

namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>Base of the shared channel and holder assets that components reference instead of each other.</summary>
public abstract class ScriptableBase : DataAsset
{
}
