using Spindle.Host.Hosting;
using Spindle.Host.Rendering;

namespace Spindle.Host.UI.Immediate;

/// <summary>Draws the immediate-mode GUI over everything else, after the UI canvases.</summary>
public sealed class GuiRenderPass : IRenderPass
{
    public const int ORDER = UIRenderPass.DEFAULT_ORDER + 1000;

    public int Order => ORDER;

    public void Render(RenderContext context) => HostState.Current.Get<GuiState>().Render(context);
}
