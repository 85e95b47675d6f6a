using System.Collections;
using Panecraft;
using Sensa;
using Spindle.Game.Advertising;
using Spindle.Game.Data;
using Spindle.Game.UI.Review;
using Spindle.Host.Diagnostics;
using Spindle.Host.Platform;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Components;

namespace Spindle.Game.UI;

/// <summary>
/// The rating popup: five stars; the first choice is kept as the player's rating. One to three stars
/// bring up the feedback form (the stars move into it), four or five the thanks and then the store's
/// in-app review. A failed review request or launch opens the store page instead. The back key closes
/// it only once a star was chosen.
/// </summary>
public sealed class PopupRateView : StagewiseUICanvas
{
    public const int STAR_COUNT = 5;
    /// <summary>Ratings from this one up are asked for a store review.</summary>
    public const int REVIEW_FROM = 4;

    public InfoData? infoData;
    public FeelPlayer? toFeedback;
    public FeelPlayer? toThanks;
    public CanvasGroup? starContainer;
    public Transform? view2;
    public ExToggleImage[] stars = [];
    /// <summary>The stars' buttons, in star order (bound to <see cref="OnClickStar"/> with 1 to 5).</summary>
    public ExButton[] starButtons = [];
    public ExButton? sendFeedbackButton;
    /// <summary>Scene buttons that close the popup (the feedback and thanks views' own).</summary>
    public ExButton[] closeButtons = [];
    public AppLinks? links;

    private ReviewManager? reviewManager;
    private ReviewInfo? playReviewInfo;
    private Routine? requestRoutine;
    private bool canRelease;
    private bool needOpenRate;
    private Action? callback;

    public bool CanRelease => canRelease;

    public bool NeedOpenRate => needOpenRate;

    public ReviewInfo? PlayReviewInfo => playReviewInfo;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < starButtons.Length; i++)
        {
            var value = i + 1;
            starButtons[i]?.onClick.AddListener(() => OnClickStar(value));
        }
        sendFeedbackButton?.onClick.AddListener(OnSendFeedback);
        foreach (var button in closeButtons)
            button?.onClick.AddListener(OnKeyBack);
        // The thanks ends by asking for the store review (only after a high rating).
        if (toThanks is not null)
            toThanks.OnCompleted = OnRate;
    }

    public override void OnActive()
    {
        base.OnActive();
        requestRoutine = StartCoroutine(InitReview(false));
    }

    public override void OnActiveWithData(object? data) => callback = data as Action;

    public IEnumerator InitReview(bool force)
    {
        reviewManager ??= new ReviewManager();
        var request = reviewManager.RequestReviewFlow();
        while (!request.IsDone)
            yield return null;
        if (request.Error == ReviewErrorCode.NoError)
        {
            playReviewInfo = request.Result;
            yield break;
        }
        Log.Warning("Rate: the review request failed: " + request.Error);
        if (force)
            DirectlyOpen();
    }

    /// <summary>The player's choice of 1 to 5 stars; only the first choice counts.</summary>
    public void OnClickStar(int value)
    {
        if (canRelease)
            return;
        IAAController.DelayShowAdInterstitial();
        canRelease = true;
        if (infoData?.data is { } info)
            info.rateCount = value;
        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            star.RaycastTarget = false;
            star.IsOn = i < value;
        }
        if (value < REVIEW_FROM)
        {
            // Moved before the form starts growing, so the stars keep their size and grow with it.
            if (starContainer is not null && view2 is not null)
                starContainer.Transform.SetParent(view2, true);
            toFeedback?.PlayFeel();
            return;
        }
        if (starContainer is not null)
            starContainer.IgnoreParentGroups = false;
        toThanks?.PlayFeel();
        needOpenRate = true;
    }

    public void OnRate()
    {
        if (!needOpenRate)
            return;
        needOpenRate = false;
        StartCoroutine(LaunchReview());
    }

    public void RateAndReview() => StartCoroutine(LaunchReview());

    public IEnumerator LaunchReview()
    {
        if (playReviewInfo is null)
        {
            if (requestRoutine is not null)
                StopCoroutine(requestRoutine);
            requestRoutine = null;
            yield return InitReview(true);
        }
        if (playReviewInfo is not { } info)
            yield break;
        reviewManager ??= new ReviewManager();
        var launch = reviewManager.LaunchReviewFlow(info);
        while (!launch.IsDone)
            yield return null;
        playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Log.Warning("Rate: the review could not be shown: " + launch.Error);
            DirectlyOpen();
        }
    }

    public void OnSendFeedback()
    {
        if (starContainer is not null)
            starContainer.IgnoreParentGroups = false;
        toThanks?.PlayFeel();
    }

    public override void OnKeyBack()
    {
        if (canRelease)
            ReleaseCanvas();
    }

    public override void OnRelease(bool isReleaseImmediately)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    /// <summary>The store's page of this app, outside the game.</summary>
    public void DirectlyOpen() => Browser.OpenUrl(Links.StorePage);

    private AppLinks Links => links ??= AppLinks.Load();
}
