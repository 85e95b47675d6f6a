namespace Spindle.Game.Data.Item;

/// <summary>Asked for the deferred display update that moves a display from one balance to the next.</summary>
public delegate UIUpdateKey GetUpdateKey(ResourcesType type, double preValue, double nextValue);
