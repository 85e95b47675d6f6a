namespace Spindle.Game.Advertising;

/// <summary>The state of one ad slot in an adapter.</summary>
public enum AdsStatus
{
    NONE = 0,
    LOADING = 1,
    READY = 2,
    SHOWING = 3,
    WAIT_LOADING = 4,
    LOAD_FAILED = 5,
    FAILED_TO_DISPLAY = 6,
    HIDING = 7,
}
