using Spindle.Host.Hosting;

namespace Panecraft;

/// <summary>What the UI components share within one run of the host: the button updater and the click tracker.</summary>
internal sealed class PanecraftState
{
    public static PanecraftState Current => HostState.Current.Get<PanecraftState>();

    public PanecraftUpdate? Update;

    public IUiClickTracker? Tracker;
}
