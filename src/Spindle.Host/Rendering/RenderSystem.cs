using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Draws a frame: every enabled base camera by depth with its renderers sorted, each followed by the
/// overlay cameras of its stack, then the registered passes
/// (UI canvases) in order. The registry keeps the renderers in draw order; the frame draws from a copy
/// taken when the registry last changed, so a renderer that comes or goes while others draw waits for the
/// next frame. Each camera skips the hidden renderers and the layers it does not draw. A steady frame
/// allocates nothing.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly List<Renderer> drawn = new();
    private readonly List<IRenderPass> passes = new();
    private int drawnVersion = -1;

    public RenderSystem(IRenderBackend backend)
    {
        Backend = backend;
        Context = new RenderContext(backend);
    }

    public IRenderBackend Backend { get; }

    public RenderContext Context { get; }

    /// <summary>Fill colour when no camera clears the screen.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public void AddPass(IRenderPass pass)
    {
        if (passes.Contains(pass))
            return;
        passes.Add(pass);
        passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemovePass(IRenderPass pass) => passes.Remove(pass);

    public void Tick(FramePhase phase)
    {
        if (phase == FramePhase.Render)
            RenderFrame();
    }

    public void RenderFrame()
    {
        var cameras = Camera.AllCameras;
        var clear = ClearColor;
        if (cameras.Count > 0 && cameras[0].ClearFlags == CameraClearFlags.SolidColor)
            clear = cameras[0].BackgroundColor;
        Context.BeginFrame();
        Backend.BeginFrame(clear);
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (camera.RenderType == CameraRenderType.Overlay)
                continue;
            DrawCamera(camera);
            var stack = camera.CameraStack;
            for (var s = 0; s < stack.Count; s++)
            {
                if (stack[s] is { RenderType: CameraRenderType.Overlay, IsActiveAndEnabled: true } overlay && overlay != camera)
                    DrawCamera(overlay);
            }
        }
        for (var i = 0; i < passes.Count; i++)
            passes[i].Render(Context);
        while (Context.ScissorDepth > 0)
            Context.PopScissor();
        Backend.EndFrame();
    }

    private void DrawCamera(Camera camera)
    {
        CopyRenderers();
        Context.WorldToPixels = camera.WorldToPixels;
        for (var i = 0; i < drawn.Count; i++)
        {
            var r = drawn[i];
            if (r.Visible && camera.DrawsLayer(r.GameObject.Layer))
                r.Draw(Context);
        }
    }

    /// <summary>Room for as many renderers again as there are now, in the registry and in the frame's copy.</summary>
    public void ReserveHeadroom()
    {
        RenderRegistry.ReserveHeadroom();
        drawn.EnsureCapacity(RenderRegistry.Renderers.Count * 2 + 64);
    }

    private void CopyRenderers()
    {
        var version = RenderRegistry.Version;
        if (version == drawnVersion)
            return;
        drawnVersion = version;
        drawn.Clear();
        drawn.AddRange(RenderRegistry.Renderers);
    }
}
