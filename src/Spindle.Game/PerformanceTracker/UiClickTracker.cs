using Panecraft;

namespace Spindle.Game.PerformanceTracker;

/// <summary>Tracked button clicks as "ui_track" records; the boot hands it to the UI library.</summary>
public sealed class UiClickTracker : IUiClickTracker
{
    public void TrackClick(string? placement, string? buttonName) => TrackerManager.LogEvent(new Feature_UI_TRACK
    {
        placement = placement,
        action_type = Feature_UI_TRACK.ACTION_TYPE._action,
        button_name = buttonName,
        action_name = Feature_UI_TRACK.ACTION_NAME._click,
    });
}
