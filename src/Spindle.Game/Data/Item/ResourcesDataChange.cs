namespace Spindle.Game.Data.Item;

/// <summary>Told the new balance after a change of the wallet.</summary>
public delegate void ResourcesDataChange(ResourcesType type, double newValue);
