using Spindle.Host.Scenes;

namespace Spindle.Host.Rendering;

/// <summary>
/// A component drawn by world cameras. Renderers are drawn sorted by layer, then order, then the
/// order they were enabled in; a camera draws the renderers whose object layer its mask includes.
/// </summary>
public abstract class Renderer : Component
{
    internal int registryIndex = -1;
    internal long enableSerial;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Drawn only when true (and enabled on an active object).</summary>
    public bool Visible { get; set; } = true;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    /// <summary>A copy starts unregistered, even when its original was being drawn.</summary>
    protected internal override void OnCloned(Component source)
    {
        registryIndex = -1;
        enableSerial = 0;
    }

    /// <summary>Submits this renderer's quads; the context's matrix is the camera's.</summary>
    public abstract void Draw(RenderContext context);
}
