using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Elements;
using Spindle.Game.UI;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Components;
using Stagewise.Observer;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The booster-unlock popup: the new booster's name, icon and what it does, then "tap to continue"; as it
/// closes, the booster's tutorial step starts on its button.
/// </summary>
public sealed class PopupUnlockBoosterView : StagewiseUICanvas
{
    public TextComponent? title;
    public TextComponent? description;
    public Image? icon;
    public TapToAction? tapToAction;

    private BoosterButton? button;
    private Action? onShowCompleted;

    protected override void Awake()
    {
        base.Awake();
        tapToAction?.onClick.AddListener(ReleaseCanvas);
        onShowCompleted = OnShowCompleted;
        FlowObservable.UIEvent<PopupUnlockBoosterElement>().OnShowCompleted += onShowCompleted;
    }

    private void OnShowCompleted()
    {
        tapToAction?.ShowFade(true);
        if (onShowCompleted is not null)
            FlowObservable.UIEvent<PopupUnlockBoosterElement>().OnShowCompleted -= onShowCompleted;
    }

    protected override void OnDestroy()
    {
        if (onShowCompleted is not null)
            FlowObservable.UIEvent<PopupUnlockBoosterElement>().OnShowCompleted -= onShowCompleted;
    }

    public override void OnActiveWithData(object? data)
    {
        button = Convert<BoosterButton>(data);
        if (button?.Info() is not { } info)
            return;
        GameText.Show(title, info.NameEntry);
        if (icon is not null)
            icon.Sprite = info.iconSprite;
        GameText.Show(description, info.descriptionUnlock);
    }

    public override void OnRelease(bool isReleaseImmediately) => button?.ShowTutorialPopup();

    /// <summary>The back key is ignored: the tap closes it.</summary>
    public override void OnKeyBack()
    {
    }
}
