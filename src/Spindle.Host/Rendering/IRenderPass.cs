namespace Spindle.Host.Rendering;

/// <summary>A stage of drawing after the world cameras (the UI canvases are one).</summary>
public interface IRenderPass
{
    /// <summary>Passes draw in ascending order.</summary>
    int Order { get; }

    void Render(RenderContext context);
}
