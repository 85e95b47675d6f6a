using Spindle.Host.Assets;

namespace Spindle.Game.Data;

/// <summary>Base of configuration assets fed from CSV text.</summary>
public abstract class CsvDataAsset : DataAsset
{
}
