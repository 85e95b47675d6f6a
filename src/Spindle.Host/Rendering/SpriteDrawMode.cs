namespace Spindle.Host.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-sliced to <see cref="SpriteRenderer.Size"/>: corners kept, edges and middle stretched.</summary>
    Sliced,
}
