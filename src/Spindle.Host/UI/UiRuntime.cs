using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.UI.Immediate;

namespace Spindle.Host.UI;

/// <summary>
/// Installs the UI into a host: the render system (made with the backend when the host has none) with
/// the UI pass and the immediate-mode GUI's pass, the backend as <see cref="Graphics.Backend"/>, the input reader at
/// <see cref="FramePhase.Input"/> and the event system at <see cref="FramePhase.EarlyUpdate"/>
/// (also published as <see cref="EventSystem.Current"/>). Installing twice changes nothing.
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
        if (host.GetSystem<GuiPassHolder>() is null)
        {
            var gui = new GuiPassHolder();
            host.AddSystem(FramePhase.EndOfFrame, gui);
            render.AddPass(gui.Pass);
        }
        if (host.GetSystem<InputSystem>() is null)
            host.AddSystem(FramePhase.Input, new InputSystem());
        var events = host.GetSystem<EventSystem>();
        if (events is null)
        {
            events = new EventSystem();
            host.AddSystem(FramePhase.EarlyUpdate, events);
        }
        EventSystem.Current = events;
        return pass;
    }

    /// <summary>Holds the immediate-mode GUI's pass so a second install finds it.</summary>
    private sealed class GuiPassHolder : IFrameSystem
    {
        public GuiRenderPass Pass { get; } = new();

        public void Tick(FramePhase phase)
        {
        }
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
