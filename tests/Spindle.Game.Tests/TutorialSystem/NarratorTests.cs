/*
 * Drives a Narrator through its opening sequence on a headless host and checks the numbers it
 * writes to its rects and text. Make wires the component by hand to a fake text that reports a
 * fixed height and records the visible character count. One test advances host time phase by phase
 * and then taps; the other calls the text update directly, without any frames.
 */
using System.Numerics;
using Spindle.Game.TutorialSystem;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.TutorialSystem;

public sealed class NarratorTests
{
    private sealed class Text : INarratorText
    {
        public string Value = string.Empty;

        public void SetText(string text) => Value = text;

        public int Length => Value.Length;

        public float PreferredHeight => 40f;

        public int MaxVisibleCharacters { get; set; }
    }

    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// Both children are parented before the component is added, and the object is left inactive,
    /// so a later active state can only come from OpenNarrator.
    /// </summary>
    private (Narrator Narrator, Text Text, RectTransform Avatar, RectTransform Bubble) Make()
    {
        var go = GameObject.CreateUI("Narrator");
        var avatar = GameObject.CreateUI("Avatar");
        avatar.Transform.SetParent(go.Transform, false);
        var bubble = GameObject.CreateUI("Bubble");
        bubble.Transform.SetParent(go.Transform, false);
        var narrator = go.AddComponent<Narrator>();
        var text = new Text();
        narrator.avatarRect = avatar.RectTransform;
        narrator.contentRect = bubble.RectTransform;
        narrator.contentText = text;
        narrator.targetAvatarRect = new Vector2(0.2f, 0.8f);
        narrator.textOffset = 10f;
        narrator.delayOffset = 0.5f;
        narrator.avatarMoveDuration = 0.2f;
        narrator.contentScaleDuration = 0.2f;
        narrator.showTextDuration = 1f;
        go.SetActive(false);
        return (narrator, text, avatar.RectTransform!, bubble.RectTransform!);
    }

    [Fact]
    public void The_narrator_waits_slides_pops_and_types_then_a_tap_jumps_to_the_end()
    {
        var (narrator, text, avatar, bubble) = Make();
        narrator.OpenNarrator("Tap the wool!", 1f);
        Assert.True(narrator.GameObject.ActiveSelf);
        // The fake's preferred height of 40 plus the textOffset of 10.
        Assert.Equal(50f, bubble.SizeDelta.Y);
        Assert.Equal(new Vector2(-0.2f, 0.8f), avatar.AnchorMin);
        Assert.Equal(0, text.MaxVisibleCharacters);

        // The slide is due after the 1 s delay plus the 0.5 s delayOffset, so 1.4 s is just short
        // of it.
        host.RunFor(1.4f);
        Assert.Equal(new Vector2(-0.2f, 0.8f), avatar.AnchorMin);

        // At 2.0 s the 0.2 s slide and 0.2 s pop have ended at about 1.9 s, leaving typing roughly
        // a tenth done.
        host.RunFor(0.6f);
        Assert.InRange(text.MaxVisibleCharacters, 1, text.Length - 1);

        narrator.OnClick();
        Assert.Equal(text.Length, text.MaxVisibleCharacters);
        Assert.Equal(new Vector2(0.2f, 0.8f), avatar.AnchorMax);
        Assert.Equal(new Vector3(1f, -1f, 1f), bubble.LocalScale);
    }

    /// <summary>
    /// Rounding halves up would turn 2.5 into 3; only rounding to the even neighbour gives 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.4f, 3)]
    public void Visible_characters_round_halves_to_even(float value, int visible)
    {
        var (narrator, text, _, _) = Make();
        narrator.OnTextUpdate(value);
        Assert.Equal(visible, text.MaxVisibleCharacters);
    }
}
