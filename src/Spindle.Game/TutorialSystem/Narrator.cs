/*
 * Plays the speech panel for a tutorial step. OpenNarrator puts the avatar, bubble and text in
 * their starting state, then builds one tween sequence tagged with the GameObject. That tag is how
 * the other methods reach the running sequence: OnClick completes it, while CloseNarrator
 * deactivates the object, so that OnDisable kills it.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Game.TutorialSystem;

/// <summary>
/// The narrator panel: the avatar slides in, the speech bubble pops, then the text types out, as one
/// sequence on scaled time after a delay. A tap jumps everything to its end.
/// </summary>
public sealed class Narrator : Component
{
    public RectTransform? avatarRect;
    public Vector2 targetAvatarRect;
    public AnimationCurve? easeAvatarMove;
    public float avatarMoveDuration = 0.3f;
    public RectTransform? contentRect;
    public INarratorText? contentText;
    public Vector3 startContentScale = new(1f, 0f, 1f);
    public float contentScaleDuration = 0.2f;
    public AnimationCurve? easeContentScale;
    public float showTextDuration = 1f;
    public float textOffset;
    public AnimationCurve? easeTextShow;
    public float delayOffset;

    public void OpenNarrator(string text, float delay)
    {
        GameObject.SetActive(true);
        // Drops a sequence still running from an earlier call, which would otherwise fight the new
        // one over the same properties.
        Tweens.Kill(GameObject);
        contentText?.SetText(text);
        // The height is read after SetText, so it measures the new text; the width stays as it
        // was.
        if (contentRect is not null)
            contentRect.SizeDelta = new Vector2(contentRect.SizeDelta.X, (contentText?.PreferredHeight ?? 0f) + textOffset);
        var avatar = avatarRect;
        // Mirrors X to the negative side: a target anchor of (0.2, 0.1) starts at (-0.2, 0.1).
        var start = new Vector2(-targetAvatarRect.X, targetAvatarRect.Y);
        if (avatar is not null)
        {
            avatar.AnchorMin = start;
            avatar.AnchorMax = start;
        }
        if (contentRect is not null)
            contentRect.LocalScale = startContentScale;
        if (contentText is not null)
            contentText.MaxVisibleCharacters = 0;

        var sequence = Tweens.Sequence().SetId(GameObject);
        if (avatar is not null)
        {
            sequence.Insert(0f, Eased(avatar.TweenAnchorMin(targetAvatarRect, avatarMoveDuration), easeAvatarMove));
            sequence.Insert(0f, Eased(avatar.TweenAnchorMax(targetAvatarRect, avatarMoveDuration), easeAvatarMove));
        }
        if (contentRect is not null)
            sequence.Insert(avatarMoveDuration, Eased(contentRect.TweenScale(new Vector3(1f, -1f, 1f), contentScaleDuration), easeContentScale));
        var length = contentText?.Length ?? 0;
        var shown = 0f;
        // Typing waits for both earlier stages: with the default durations it starts at 0.3 + 0.2
        // = 0.5 seconds and ends at 1.5, counted after the delay.
        sequence.Insert(avatarMoveDuration + contentScaleDuration, Eased(Tweens.To(() => shown, v =>
        {
            shown = v;
            OnTextUpdate(v);
        }, length, showTextDuration), easeTextShow));
        sequence.SetDelay(delayOffset + delay);
    }

    private static Tween Eased(Tween tween, AnimationCurve? curve) => curve is null ? tween : tween.SetEase(curve);

    public void OnTextUpdate(float value)
    {
        // Ties round to the even number, so 2.5 shows 2 characters and 3.5 shows 4.
        if (contentText is not null)
            contentText.MaxVisibleCharacters = (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The avatar, the bubble and the whole text jump to their end.</summary>
    public void OnClick() => Tweens.Complete(GameObject);

    public void CloseNarrator() => GameObject.SetActive(false);

    protected override void OnDisable() => Tweens.Kill(GameObject);
}
