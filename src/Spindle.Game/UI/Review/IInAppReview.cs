namespace Spindle.Game.UI.Review;

/// <summary>The platform's in-app review: request a flow, then launch it with the request's result.</summary>
public interface IInAppReview
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Shows the review; completes when the player is done with it (the store never says whether a review was left).</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}
