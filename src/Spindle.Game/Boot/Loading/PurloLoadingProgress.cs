using Spindle.Game.Core.GameUtilities;
using Spindle.Game.GamePlay;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Loading;

namespace Spindle.Game.Boot.Loading;

/// <summary>
/// The progress loading screen: the title art pops in, the bar's six segments fill one after another with
/// "LOADING... N%" under them, and a line tells the player when a level is skipped. The line stays through
/// the next load and goes when the screen has.
/// </summary>
public sealed class PurloLoadingProgress : ProgressLoading, IPlayerNotice
{
    public const string APPEAR_ANIMATION = "Appear_2";
    public const string TEXT_PREFIX = "LOADING... ";
    public const string TEXT_POSTFIX = "%";
    public const int SEGMENTS = 6;
    public const float SEGMENT = 0.16666667f;

    public SkeletonGraphic? graphic;
    public TextComponent? textLoading;
    public Image?[] fillImage = new Image?[SEGMENTS];
    public TextComponent? notice;
    public GameObject? bar;

    private int shownPercent = -1;

    public string NoticeText => notice is { GameObject.ActiveSelf: true } ? notice.Text : string.Empty;

    protected override void OnEnable()
    {
        base.OnEnable();
        graphic?.AnimationState?.SetAnimation(0, APPEAR_ANIMATION, false);
    }

    public override void SetValue(float value)
    {
        var percent = (int)MathF.Round(value * 100f);
        if (textLoading is not null && percent != shownPercent)
        {
            shownPercent = percent;
            TextNumberWriter.SetText(textLoading, percent, TEXT_PREFIX, TEXT_POSTFIX);
        }
        for (var i = 0; i < fillImage.Length; i++)
        {
            if (fillImage[i] is { } segment)
                segment.FillAmount = Math.Clamp((value - i * SEGMENT) / SEGMENT, 0f, 1f);
        }
    }

    public void ShowNotice(string text)
    {
        if (notice is null)
            return;
        notice.Text = text;
        notice.GameObject.SetActive(true);
    }

    public void StopOnNotice(string text)
    {
        ShowNotice(text);
        bar?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (isShow || notice is not { GameObject.ActiveSelf: true })
            return;
        notice.GameObject.SetActive(false);
        bar?.SetActive(true);
    }
}
