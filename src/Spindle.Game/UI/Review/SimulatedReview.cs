using Spindle.Host.Diagnostics;

namespace Spindle.Game.UI.Review;

/// <summary>
/// The desktop's in-app review: a request succeeds at once; a launch shows the in-window "TEST REVIEW"
/// sheet and completes when the player leaves it. Each request's result serves one launch, as the
/// store's does; a launch while the sheet is up, or with a used result, fails.
/// </summary>
public sealed class SimulatedReview : IInAppReview
{
    private int nextId;
    private int launchedId;
    private TestReviewSheet? sheet;

    public TestReviewSheet? Sheet => sheet is { IsAlive: true } ? sheet : null;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var request = new ReviewOperation<ReviewInfo>();
        request.Complete(new ReviewInfo(++nextId));
        return request;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        var launch = new ReviewOperation<bool>();
        if (Sheet is not null || info.Id <= launchedId || info.Id > nextId)
        {
            Log.Warning("Review: the test review cannot be launched with this request");
            launch.Fail(ReviewErrorCode.ErrorLaunchingFlow);
            return launch;
        }
        launchedId = info.Id;
        sheet = TestReviewSheet.Open(stars =>
        {
            Log.Info(stars > 0 ? $"Review: TEST REVIEW sent with {stars} stars" : "Review: TEST REVIEW closed without a review");
            sheet = null;
            launch.Complete(stars > 0);
        });
        return launch;
    }
}
