/*
 * Lists the granted rewards as rows and sends their icons off when the popup closes.
 * OnActiveWithData fills the rows and stores activeData and activeCount, which Hide reads later,
 * so activation must come first. OnShow plays the animation forward, and its arrival lets the
 * claim button and the back key through OnKeyBack. OnHide starts the icon flights and then plays
 * the same animation backward, whose arrival completes the hide.
 */
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Data.Item;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Components;
using TolvoEngine.Tweening;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// The reward popup: lists what was granted (scrolling from 9 rewards on) and, as it closes, flies each
/// reward's icon to the counter of its type, whose keys run when the first icon lands.
/// </summary>
public sealed class PopupRewardView : StagewiseUICanvasWithAnimation
{
    /// <summary>From this many rewards the list scrolls.</summary>
    public const int SCROLL_FROM = 9;

    public TweenPlayer? startAnimation;
    public ItemReward? itemTemplate;
    public RectTransform? itemContainer;
    public List<ItemReward> itemRewards = new();
    public AudioCue? startAudio;
    public ScrollRect? view;
    public ContentSizeFitter? contentSizeFitter;
    /// <summary>The button that takes the rewards (the back key's road).</summary>
    public Panecraft.ExButton? claimButton;

    private PopupRewardActiveData? activeData;
    /// <summary>
    /// Counts the rewards of this opening, not the rows: itemRewards can hold more from an earlier
    /// opening, or fewer when there is no template to copy.
    /// </summary>
    private int activeCount;
    /// <summary>
    /// False from activation until the show animation arrives, and again after the first accepted
    /// press.
    /// </summary>
    private bool canKeyBack;
    private Action? showCompleted;
    private Action? closeCompleted;
    private Action? claim;

    public PopupRewardActiveData? ActiveData => activeData;

    public bool CanKeyBack => canKeyBack;

    protected override void Awake()
    {
        base.Awake();
        if (startAnimation is not null)
        {
            startAnimation.onForwardArrived.AddListener(showCompleted ??= OnAnimationShowCompleted);
            startAnimation.onBackArrived.AddListener(closeCompleted ??= OnCloseAnimationCompleted);
        }
        claimButton?.onClick.AddListener(claim ??= OnKeyBack);
    }

    public override void OnActiveWithData(object? data)
    {
        canKeyBack = false;
        activeData = Convert<PopupRewardActiveData>(data);
        var rewards = activeData?.rewards ?? [];
        activeCount = rewards.Length;
        for (var i = 0; i < activeCount; i++)
        {
            // Rows are reused between openings and copied only when short: 5 rewards and then 2
            // leave rows 2 to 4 inactive, ready for a longer list.
            if (i >= itemRewards.Count)
            {
                if (itemTemplate is null || itemContainer is null)
                    break;
                itemRewards.Add(GameObject.Instantiate(itemTemplate.GameObject, itemContainer, false).GetComponent<ItemReward>()!);
            }
            var reward = rewards[i];
            itemRewards[i].Load(reward.type, reward.amount, reward.extensionData);
            itemRewards[i].GameObject.SetActive(true);
        }
        for (var i = activeCount; i < itemRewards.Count; i++)
            itemRewards[i].GameObject.SetActive(false);

        var scrolls = activeCount >= SCROLL_FROM;
        if (contentSizeFitter is not null)
            contentSizeFitter.Enabled = scrolls;
        if (view is not null)
            view.Enabled = scrolls;
        // A longer list shown earlier may have left the container resized or scrolled away; a
        // short one starts from zero again.
        if (!scrolls && itemContainer is not null)
        {
            itemContainer.SizeDelta = System.Numerics.Vector2.Zero;
            itemContainer.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        if (itemContainer is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(itemContainer);
    }

    protected override void OnShow()
    {
        if (startAnimation is not null)
        {
            startAnimation.RestartAndDisable();
            startAnimation.PlayForward();
        }
        startAudio?.PlayAudioCue();
    }

    public void OnAnimationShowCompleted()
    {
        canKeyBack = true;
        OnShowCompleted();
    }

    protected override void OnHide()
    {
        // Goes before the animation because each icon starts from its row's place.
        Hide();
        if (startAnimation is not null)
            startAnimation.PlayBackward();
        else
            OnHideCompleted();
    }

    public void OnCloseAnimationCompleted() => OnHideCompleted();

    /// <summary>The fly-in: each reward that has a target on screen flies there, from the last reward to the first.</summary>
    public void Hide()
    {
        if (activeData is null)
            return;
        var keys = activeData.keyUpdate;
        // Keys pair with rewards by index and may run out: with 3 rewards and 2 key entries, index
        // 2 flies without keys, then 1 and 0 with theirs. A reward without a target is skipped,
        // keys included.
        for (var i = Math.Min(activeCount, itemRewards.Count) - 1; i >= 0; i--)
        {
            var target = RewardParticleTarget.GetTarget(activeData.rewards[i].type);
            if (target is null)
                continue;
            var row = itemRewards[i];
            target.ActiveParticle(row.Transform, row.GetSprite(), keys is not null && i < keys.Count ? keys[i] : null, null);
        }
    }

    public override void OnKeyBack()
    {
        if (!canKeyBack)
            return;
        // Cleared before the base call, so a second press while the popup closes does nothing.
        canKeyBack = false;
        base.OnKeyBack();
    }
}
