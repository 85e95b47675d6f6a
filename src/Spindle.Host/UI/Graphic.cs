using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Base of everything a UI canvas draws (images, texts). A canvas draws its graphics in hierarchy
/// order; the context's matrix maps canvas world space to pixels when <see cref="Draw"/> is called.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} needs a RectTransform (make the object with GameObject.CreateUI).");

    /// <summary>Submits this graphic's quads; <paramref name="alpha"/> is the product of the canvas groups above it.</summary>
    public abstract void Draw(RenderContext context, float alpha);
}
