namespace Spindle.Game.UI.Review;

/// <summary>How an in-app review request or launch ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    /// <summary>No store on this device to review in.</summary>
    PlayStoreNotFound = 1,
    ErrorRequestingFlow = 2,
    ErrorLaunchingFlow = 3,
}
