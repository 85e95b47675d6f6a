/*
 * Tests the rating popup through the shared PopupRig, with the store review replaced by a script.
 * Opening the popup makes a first review request, and tapping a star stores the rating and leads
 * either to the feedback form (1 to 3) or to thanks and a review launch (4 and 5). ScriptedReview
 * counts requests and launches and fails them on demand, which lets tests tell a retry from a
 * launch and check the fallback to the store page. The service is a static on ReviewManager, so it
 * must be set before the popup opens.
 */
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Game.UI.Review;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.UI;

public sealed class RatePopupTests
{
    private readonly PopupRig rig = new();
    private readonly ScriptedReview review = new();

    public RatePopupTests()
    {
        // Field initializers have already built the rig here, so this assignment has the last word
        // on which service the popup uses.
        ReviewManager.Service = review;
    }

    private PopupRateView Open(object? data = null) => rig.Open<PopupRateElement, PopupRateView>(data);

    /// <summary>
    /// Finds a section by the name of its CanvasGroup. Inactive ones are included because tests
    /// also ask for hidden sections, and Single throws if the name is missing or occurs twice.
    /// </summary>
    private static GameObject Part(PopupRateView view, string name) =>
        view.GameObject.GetComponentsInChildren<Spindle.Host.UI.CanvasGroup>(includeInactive: true).Single(g => g.Name == name).GameObject;

    /// <summary>Taps a star, lets its feedback list play out, and steps on until the flow is idle.</summary>
    private void Rate(PopupRateView view, int stars)
    {
        // Stars count from 1 and the button array from 0, so rating 3 presses index 2.
        rig.Press(view.starButtons[stars - 1]);
        rig.Host.RunFor(2f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_low_rating_is_kept_and_brings_up_the_feedback_form_with_the_stars_in_it_and_no_review(int stars)
    {
        var view = Open();
        Rate(view, stars);

        Assert.Equal(stars, rig.Context.InfoData.Value().rateCount);
        Assert.Equal(stars, view.stars.Count(s => s.IsOn));
        var feedback = Part(view, "Feedback");
        Assert.True(feedback.ActiveSelf);
        // The star row is moved under the feedback section, so the chosen stars stay visible
        // inside the form.
        Assert.Same(feedback.Transform, view.starContainer!.Transform.Parent);
        Assert.False(Part(view, "Thanks").ActiveSelf);
        Assert.False(view.NeedOpenRate);
        Assert.Equal(0, review.Launches);
        Assert.Empty(rig.Browser.Opened);

        // Sending feedback ends in the same thanks section as a high rating, but must still not
        // launch a review.
        rig.Press(view.sendFeedbackButton!);
        rig.Host.RunFor(2f);
        Assert.True(Part(view, "Thanks").ActiveSelf);
        Assert.Equal(0, review.Launches);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_high_rating_shows_the_thanks_then_the_store_review_once(int stars)
    {
        var view = Open();
        Rate(view, stars);

        Assert.Equal(stars, rig.Context.InfoData.Value().rateCount);
        Assert.True(Part(view, "Thanks").ActiveSelf);
        Assert.False(Part(view, "Feedback").ActiveSelf);
        // With a high rating the star row stays out of the feedback section, in contrast to
        // ratings 1 to 3.
        Assert.NotSame(Part(view, "Feedback").Transform, view.starContainer!.Transform.Parent);
        Assert.False(view.starContainer.IgnoreParentGroups);
        Assert.Equal(1, review.Requests);
        Assert.Equal(1, review.Launches);
        // The review info is used up by the launch, so the second OnRate below finds none and
        // neither launches again nor falls back to the store page.
        Assert.Null(view.PlayReviewInfo);

        view.OnRate();
        rig.Host.RunFor(0.5f);
        Assert.Equal(1, review.Launches);
        Assert.Empty(rig.Browser.Opened);
    }

    [Fact]
    public void Only_the_first_star_counts_and_the_stars_stop_taking_taps()
    {
        var view = Open();
        Rate(view, 2);
        // Calls the handler directly, since the stars no longer receive raycasts and a simulated
        // press would not reach it; the handler itself has to refuse a second choice.
        view.OnClickStar(5);
        rig.Host.RunFor(1f);

        Assert.Equal(2, rig.Context.InfoData.Value().rateCount);
        Assert.Equal(2, view.stars.Count(s => s.IsOn));
        Assert.All(view.stars, s => Assert.False(s.RaycastTarget));
        Assert.Equal(0, review.Launches);
    }

    [Fact]
    public void The_back_key_closes_it_only_once_a_star_was_chosen_and_the_closing_runs_the_callers_action()
    {
        var closed = 0;
        // The activation data is the caller's action, which the popup runs when it closes. Before
        // a rating the back key must leave both popup and counter alone.
        var view = Open((Action)(() => closed++));
        rig.Back();
        Assert.True(rig.IsOpen<PopupRateElement>());
        Assert.Equal(0, closed);

        Rate(view, 3);
        rig.Back();
        Assert.False(rig.IsOpen<PopupRateElement>());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_views_close_buttons_close_it()
    {
        var view = Open();
        Rate(view, 5);
        rig.Press(view.closeButtons[0]);
        rig.RunUntilIdle();
        Assert.False(rig.IsOpen<PopupRateElement>());
    }

    [Fact]
    public void With_no_review_yet_a_high_rating_asks_again_then_launches()
    {
        // Only the request made on opening fails. The script's queue is then empty, so the one
        // forced by the rating succeeds, giving two requests and one launch.
        review.RequestErrors.Enqueue(ReviewErrorCode.ErrorRequestingFlow);
        var view = Open();
        Assert.Null(view.PlayReviewInfo);

        Rate(view, 5);

        Assert.Equal(2, review.Requests);
        Assert.Equal(1, review.Launches);
        Assert.Empty(rig.Browser.Opened);
    }

    /// <summary>What fails (the first request, the forced one, the launch) and how often the store page opens.</summary>
    public static TheoryData<ReviewErrorCode[], ReviewErrorCode, int, int> Failures => new()
    {
        { [ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.PlayStoreNotFound], ReviewErrorCode.NoError, 0, 1 },
        { [], ReviewErrorCode.ErrorLaunchingFlow, 1, 1 },
        { [ReviewErrorCode.ErrorRequestingFlow], ReviewErrorCode.ErrorLaunchingFlow, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_review_opens_the_store_page_exactly_once(ReviewErrorCode[] requestErrors, ReviewErrorCode launchError, int launches, int pages)
    {
        // Errors are answered in queue order: the first goes to the request on opening, the second
        // to the one forced by the rating. When both fail there is nothing to launch, so 0
        // launches and 1 page.
        foreach (var error in requestErrors)
            review.RequestErrors.Enqueue(error);
        review.LaunchError = launchError;
        var view = Open();
        Rate(view, 5);

        Assert.Equal(launches, review.Launches);
        // Compares the whole list of opened addresses, so a second page or a different one fails
        // too.
        Assert.Equal(Enumerable.Repeat(AppLinks.Load().StorePage, pages), rig.Browser.Opened);
    }

    [Fact]
    public void The_desktop_review_is_a_test_sheet_that_completes_when_the_player_leaves_it()
    {
        // Replaces the script set by the constructor, and does so before Open because opening
        // already requests a review.
        ReviewManager.Service = new SimulatedReview();
        var view = Open();
        Rate(view, 5);
        var simulated = (SimulatedReview)ReviewManager.Service;
        var sheet = simulated.Sheet!;
        Assert.NotNull(sheet);
        Assert.False(sheet.SubmitButton!.Interactable);

        // Index 3 is the fourth star, matching the 4 read back below. Submit stays disabled until
        // a star is chosen.
        rig.Press(sheet.StarButtons[3]);
        Assert.True(sheet.SubmitButton.Interactable);
        rig.Press(sheet.SubmitButton);
        // One frame for the sheet to be torn down; its Stars value is still readable afterwards
        // through the held reference.
        rig.Host.Step();
        Assert.Null(simulated.Sheet);
        Assert.False(sheet.IsAlive);
        Assert.Equal(4, sheet.Stars);
        Assert.Empty(rig.Browser.Opened);
        Assert.True(rig.IsOpen<PopupRateElement>());
    }

    /// <summary>A review service that answers as scripted and counts what it was asked.</summary>
    private sealed class ScriptedReview : IInAppReview
    {
        public readonly Queue<ReviewErrorCode> RequestErrors = new();
        public ReviewErrorCode LaunchError = ReviewErrorCode.NoError;
        public int Requests;
        public int Launches;

        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            // Counted before the outcome is known, so failed requests are included. The number
            // also goes into the ReviewInfo.
            Requests++;
            var request = new ReviewOperation<ReviewInfo>();
            // An empty queue or a queued NoError means success, so tests only list the failures
            // they want. The operation is finished before it is returned, so callers meet one that
            // is already done.
            if (RequestErrors.TryDequeue(out var error) && error != ReviewErrorCode.NoError)
                request.Fail(error);
            else
                request.Complete(new ReviewInfo(Requests));
            return request;
        }

        public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
        {
            // Counts attempts, so a launch that fails still adds one.
            Launches++;
            var launch = new ReviewOperation<bool>();
            if (LaunchError != ReviewErrorCode.NoError)
                launch.Fail(LaunchError);
            else
                launch.Complete(true);
            return launch;
        }
    }
}
