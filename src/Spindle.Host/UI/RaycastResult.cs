using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>The topmost graphic under a screen point.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int SortingOrder);
