using System.Numerics;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The card beside a booster's unlock tutorial: the booster's icon, name and description. It grows in,
/// then its arrow bobs toward the button until the card is put away.
/// </summary>
public sealed class BoosterTutorialView : Component
{
    public const float GROW_TIME = 0.4f;
    public const float ARROW_Y = 208f;
    public const float ARROW_TIME = 0.5f;

    public BoosterTutorialData? data;
    public RectTransform? arrow;
    public Image? icon;
    public TextComponent? titleName;
    public TextComponent? description;
    public RectTransform? infoRect;

    private float arrowStart;

    protected override void Awake() => arrowStart = arrow?.AnchoredPosition.Y ?? 0f;

    protected override void OnEnable() => Show().Forget();

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }

    private async HostTask Show()
    {
        if (data?.boosterInfo is { } info)
        {
            if (icon is not null)
                icon.Sprite = info.iconSprite;
            GameText.Show(titleName, info.NameEntry);
            GameText.Show(description, info.description);
        }
        if (infoRect is not null && data is not null)
            infoRect.AnchoredPosition = data.infoPosition;
        // Each showing grows from nothing and starts the arrow from its resting place.
        Transform.LocalScale = Vector3.Zero;
        if (arrow is not null)
            arrow.AnchoredPosition = new Vector2(arrow.AnchoredPosition.X, arrowStart);
        await Transform.TweenScale(Vector3.One, GROW_TIME).SetTarget(Transform);
        if (!IsActiveAndEnabled || arrow is null)
            return;
        _ = arrow.TweenAnchorPosY(ARROW_Y, ARROW_TIME).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(this);
    }
}
