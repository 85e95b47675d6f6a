using Spindle.Game.GamePlay;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using Stagewise.Loading;

namespace Spindle.Game.Scenes;

/// <summary>
/// The level's loading screen: a backdrop with a filling bar, and a line under the title that tells the
/// player when a level is skipped. The line stays through the next load and goes when the screen has.
/// </summary>
public sealed class GameProgressLoading : ProgressLoading, IPlayerNotice
{
    public Image? fill;
    public TextComponent? notice;
    public GameObject? bar;

    public string NoticeText => notice is { GameObject.ActiveSelf: true } ? notice.Text : string.Empty;

    public override void SetValue(float value)
    {
        if (fill is not null)
            fill.FillAmount = Math.Clamp(value, 0f, 1f);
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
