using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.LocalizationCustomScripts;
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
    /// <summary>"LOADING... {0}%": the percentage goes where {0} stands.</summary>
    public const string TEXT_ENTRY = "loading_progress";
    public const string NUMBER = "{0}";
    public const int SEGMENTS = 6;
    public const float SEGMENT = 0.16666667f;

    public SkeletonGraphic? graphic;
    public TextComponent? textLoading;
    public Image?[] fillImage = new Image?[SEGMENTS];
    public TextComponent? notice;
    public GameObject? bar;

    private int shownPercent = -1;
    // The words around the percentage in the language shown, so each frame writes the number alone.
    private string textPrefix = string.Empty;
    private string textPostfix = string.Empty;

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
            TextNumberWriter.SetText(textLoading, percent, textPrefix, textPostfix);
        }
        for (var i = 0; i < fillImage.Length; i++)
        {
            if (fillImage[i] is { } segment)
                segment.FillAmount = Math.Clamp((value - i * SEGMENT) / SEGMENT, 0f, 1f);
        }
    }

    /// <summary>The loading text in a new language (its entry's words with {0} for the percentage): the percentage is written into it again.</summary>
    public void SetTextFormat(string format)
    {
        var at = format.IndexOf(NUMBER, StringComparison.Ordinal);
        textPrefix = at < 0 ? format : format[..at];
        textPostfix = at < 0 ? string.Empty : format[(at + NUMBER.Length)..];
        if (textLoading is not null)
            TextNumberWriter.SetText(textLoading, Math.Max(shownPercent, 0), textPrefix, textPostfix);
    }

    public void ShowNotice(string entry, params object[] arguments)
    {
        if (notice is null)
            return;
        GameText.Show(notice, entry, arguments);
        notice.GameObject.SetActive(true);
    }

    public void StopOnNotice(string entry, params object[] arguments)
    {
        ShowNotice(entry, arguments);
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
