namespace Panecraft;

/// <summary>Where tracked buttons report their clicks ("ui_track"); the game hands its analytics in at boot.</summary>
public interface IUiClickTracker
{
    void TrackClick(string? placement, string? buttonName);
}
