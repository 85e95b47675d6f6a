using Panecraft;
using Spindle.Host.Mathematics;
using Spindle.Host.Routines;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI;

/// <summary>The tap-to-continue button of level popups, with a caption that can fade in.</summary>
public sealed class TapToAction : ExButton
{
    public const float FADE_TIME = 0.15f;

    public TextComponent? tapToContinueText;

    protected override void Awake()
    {
        base.Awake();
        // Without an assigned caption, the text of the first child is the caption.
        if (tapToContinueText is null && Transform.ChildCount > 0)
            tapToContinueText = Transform.GetChild(0).GameObject.GetComponent<TextComponent>();
    }

    public void Show(bool interactable)
    {
        Interactable = interactable;
        GameObject.SetActive(true);
    }

    /// <summary>Shows the button and fades its caption in from clear.</summary>
    public void ShowFade(bool interactable)
    {
        Show(interactable);
        if (tapToContinueText is not { } caption)
            return;
        Tweens.Kill(caption);
        SetAlpha(caption, 0f);
        Tweens.To(() => caption.Color.A, a => SetAlpha(caption, a), 1f, FADE_TIME).SetTarget(caption);
    }

    /// <summary>Waits <paramref name="time"/> seconds (real ones when <paramref name="ignoreTimeScale"/>), then shows the button.</summary>
    public async HostTask DelayShow(float time, bool ignoreTimeScale)
    {
        await HostTask.Delay(time, ignoreTimeScale, this.GetCancellationTokenOnDestroy());
        if (IsAlive)
            Show(true);
    }

    public void Hide() => GameObject.SetActive(false);

    private static void SetAlpha(TextComponent text, float alpha)
    {
        var color = text.Color;
        text.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
