namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>Marks a field whose asset is kept inside its owner's asset (authoring only).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SubAssetAttribute : Attribute
{
}
