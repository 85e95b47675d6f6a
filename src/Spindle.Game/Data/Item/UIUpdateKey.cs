namespace Spindle.Game.Data.Item;

/// <summary>A deferred display update; the argument is the counting time as a boxed float.</summary>
public delegate void UIUpdateKey(object data);
