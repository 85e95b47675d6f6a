using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI.Immediate;

/// <summary>
/// A component that draws immediate-mode GUI: while it is enabled, <see cref="OnGUI"/> runs once per
/// frame after everything else has drawn, in the order the components were enabled.
/// </summary>
public abstract class GuiBehaviour : Component
{
    protected abstract void OnGUI();

    internal void DrawGUI() => OnGUI();

    protected internal override void OnEnable() => HostState.Current.Get<GuiState>().Add(this);

    protected internal override void OnDisable() => HostState.Current.Get<GuiState>().Remove(this);
}
