using Spindle.Host.Hosting;
using Spindle.Host.Rendering;

namespace Spindle.Host.UI;

/// <summary>
/// Installs the UI into a host: the render system (made with the backend when the host has none) with
/// the UI pass, and the backend as <see cref="Graphics.Backend"/>. Installing twice changes nothing.
/// </summary>
public static class UiRuntime
{
    public static UIRenderPass Install(GameHost host, IRenderBackend backend)
    {
        var render = host.GetSystem<RenderSystem>();
        if (render is null)
        {
            render = new RenderSystem(backend);
            host.AddSystem(FramePhase.Render, render);
        }
        Graphics.Backend = render.Backend;
        var pass = host.GetSystem<UiSystems>()?.Pass;
        if (pass is null)
        {
            var systems = new UiSystems(new UIRenderPass());
            host.AddSystem(FramePhase.EndOfFrame, systems);
            pass = systems.Pass;
        }
        render.AddPass(pass);
        return pass;
    }

    /// <summary>Holds the installed pieces so a second install finds them.</summary>
    private sealed class UiSystems : IFrameSystem
    {
        public UiSystems(UIRenderPass pass) => Pass = pass;

        public UIRenderPass Pass { get; }

        public void Tick(FramePhase phase)
        {
        }
    }
}
