using Spindle.Game.Core.RunState;

namespace Spindle.Game.UI.Review;

/// <summary>The client of the review service the game runs on (the in-window test review unless a test sets another).</summary>
public sealed class ReviewManager
{
    private readonly IInAppReview service = Service;

    /// <summary>The review service of this run; the desktop's simulated sheet until set.</summary>
    public static IInAppReview Service
    {
        get => GameState.Current.ReviewService ??= new SimulatedReview();
        set => GameState.Current.ReviewService = value;
    }

    public ReviewOperation<ReviewInfo> RequestReviewFlow() => service.RequestReviewFlow();

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info) => service.LaunchReviewFlow(info);
}
