/*
 * Checks two components that change how UI graphics look. GroupColorUI either sets one colour on
 * its graphics or, in multiply mode, tints each from the colour it had when the group first saw
 * it, kept in cacheColor. ImageSpritePicker applies the sprite, colour and text stored under one
 * frame index to the components beside it. The tests set fields directly and read the graphics
 * back, without running a frame.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;
using TolvoEngine.UI;

namespace TolvoEngine.Tests.UI;

public class GroupColorUITests
{
    private readonly GameHost host = GameHost.Create();

    private static Image Graphic(Color color)
    {
        var image = GameObject.CreateUI("graphic").AddComponent<Image>();
        image.Color = color;
        return image;
    }

    [Fact]
    public void MultiplyModeTintsFromEachGraphicsFirstSeenColour()
    {
        var red = Graphic(new Color(1f, 0f, 0f, 1f));
        var grey = Graphic(new Color(0.5f, 0.5f, 0.5f, 0.5f));
        var group = new GameObject("group").AddComponent<GroupColorUI>();
        group.mul = true;
        // The null entry stands for an empty slot, which the group has to skip.
        group.graphics = new Graphic?[] { red, null, grey };

        group.Color = new Color(0.5f, 1f, 1f, 1f);
        // The second colour tints from the remembered original, not from the first result: red
        // stays at 1 × 0.5, where tinting twice would give 0.25. Alpha is multiplied too, so grey
        // ends at 0.5 × 0.5.
        group.Color = new Color(0.5f, 1f, 1f, 0.5f);
        Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), red.Color);
        Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 0.25f), grey.Color);
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.5f), group.Color);
    }

    [Fact]
    public void AGraphicAddedLaterIsRememberedWithItsColourWhenFirstSeen()
    {
        var group = new GameObject("group").AddComponent<GroupColorUI>();
        group.mul = true;
        // Nothing is remembered here, because the group has no graphics yet.
        group.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var late = Graphic(new Color(1f, 1f, 0f, 1f));
        // Changed before the group sees it, so this colour and not the one it was made with
        // becomes the base.
        late.Color = new Color(0f, 1f, 1f, 1f);
        group.graphics = new Graphic?[] { late };
        // Same value as before, yet it must still be applied: the setter may not skip equal
        // colours, or a late graphic would stay untinted.
        group.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        Assert.Equal(new Color(0f, 0.5f, 0.5f, 1f), late.Color);
        Assert.Equal(new Color(0f, 1f, 1f, 1f), Assert.Single(group.cacheColor).color);
    }

    [Fact]
    public void PlainModeSetsTheColourAndEnablingReappliesIt()
    {
        var image = Graphic(Color.White);
        var go = new GameObject("group");
        go.SetActive(false);
        var group = go.AddComponent<GroupColorUI>();
        group.graphics = new Graphic?[] { image };
        // Writing the field, unlike the Color property, does not touch the graphics; enabling the
        // object applies it.
        group.color = Color.Red;
        Assert.Equal(Color.White, image.Color);
        go.SetActive(true);
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void AFramePickerSwitchesWhatItHasForTheIndex()
    {
        var go = GameObject.CreateUI("picker");
        var image = go.AddComponent<Image>();
        var text = go.AddComponent<TextComponent>();
        var picker = go.AddComponent<ImageSpritePicker>();
        // Widths of 10, 11 and 12 make it possible to tell from the size which sprite was used.
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite("s" + i, TextureId.None, 64, 64, new Rect(0, 0, 10 + i, 20), new Vector2(0.5f, 0.5f))).ToArray();
        picker.frames = sprites;
        // Five colours, three sprites and two texts: each array is checked against its own length.
        picker.colors = new[] { Color.Red, Color.Green, Color.Blue, Color.Black, Color.Gray };
        picker.texts = new[] { "one", "two" };

        picker.setFrameIndex(1);
        Assert.Same(sprites[1], image.Sprite);
        Assert.Equal(Color.Green, image.Color);
        Assert.Equal("two", text.Text);

        picker.isPixelPerfect = true;
        // Only the colours reach index 4, so sprite and text keep what index 1 gave them. The size
        // still follows the sprite on show, 11 by 20 divided by the pixels per unit.
        picker.setFrameIndex(4);
        Assert.Same(sprites[1], image.Sprite);
        Assert.Equal(Color.Gray, image.Color);
        Assert.Equal("two", text.Text);
        Assert.Equal(new Vector2(11f, 20f) / image.PixelsPerUnit, go.RectTransform!.SizeDelta);

        // Neither index lies in any of the arrays, so nothing changes and nothing throws.
        picker.setFrameIndex(-1);
        picker.setFrameIndex(9);
        Assert.Same(sprites[1], image.Sprite);
    }
}
