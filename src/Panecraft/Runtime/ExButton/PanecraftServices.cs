namespace Panecraft;

/// <summary>What the game lends the UI library: the analytics of tracked clicks (none: clicks go untracked).</summary>
public static class PanecraftServices
{
    public static IUiClickTracker? Tracker { get => PanecraftState.Current.Tracker; set => PanecraftState.Current.Tracker = value; }
}
