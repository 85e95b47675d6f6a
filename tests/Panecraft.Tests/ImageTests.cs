/*
 * Exercises the image components, pickers, mesh and slider effects, text override and corner
 * helpers on live UI objects, then reads back their properties or meshes. The objects hang from
 * the canvas inherited from UiHost, and two small helpers supply sprites and ready-made image
 * objects. Where a component works out its state on being switched on, the test adds it to an
 * inactive object, fills in its fields and only then activates it. Theory rows can hold only
 * constants, so colours and sprites are passed as names or indexes and looked up in the body, with
 * −1 standing for the sprite the image started with.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Assets;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Panecraft.Tests;

public class ImageTests : UiHost
{
    /// <summary>
    /// Sprites made here share one texture and one 64×32 area, so tests tell them apart by
    /// reference with Assert.Same; comparing what they would draw could not separate them.
    /// </summary>
    private static Sprite MakeSprite(string name, Vector4 border = default) =>
        new(name, new TextureId(3), 256, 256, new Rect(0f, 0f, 64f, 32f), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>
    /// The object is already active when the component is added, so this suits only components
    /// whose fields may be set afterwards.
    /// </summary>
    private T Add<T>(string name = "image") where T : Component, new() =>
        Rect(name, canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<T>();

    [Fact]
    public void AToggleShowsItsOwnSpriteUntilSetThenTheSpriteForTheFlag()
    {
        var authored = MakeSprite("authored");
        var on = MakeSprite("on");
        var off = MakeSprite("off");
        var toggle = Add<ExToggleImage>();
        toggle.Sprite = authored;
        toggle.activeSprite = on;
        toggle.inactiveSprite = off;
        Assert.Same(authored, toggle.Sprite);

        // Assigning IsOn makes the swap, even when the first value is false; a setter that
        // returned early on an unchanged flag could leave the authored sprite showing.
        toggle.IsOn = false;
        Assert.Same(off, toggle.Sprite);
        toggle.IsOn = true;
        Assert.Same(on, toggle.Sprite);
        Assert.Same(off, toggle.GetSprite(false));

        // The new size is expected with the next IsOn assignment, which takes the rectangle from
        // 200×100 to the sprite's own 64×32.
        toggle.isNativeSize = true;
        toggle.IsOn = false;
        Assert.Equal(new Vector2(64f, 32f), toggle.RectTransform.SizeDelta);
    }

    [Fact]
    public void AnActivableImageHidesItselfOrItsParentWithoutASpriteAndSaysSo()
    {
        var parent = Rect("parent", canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var sibling = Rect("sibling", parent, Vector2.Zero, new Vector2(10f, 10f));
        var image = Rect("image", parent, Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<ExActivableImage>();
        var heard = new List<bool>();
        image.activeEvent = new UIEvent<bool>();
        image.activeEvent.AddListener(heard.Add);

        image.SetSprite(null);
        Assert.False(image.GameObject.ActiveSelf);
        image.SetSprite(MakeSprite("s"));
        Assert.True(image.GameObject.ActiveSelf);
        Assert.Equal(new[] { false, true }, heard);

        // With activeParent the switch acts on the parent, so the image keeps its own ActiveSelf
        // while the sibling goes dark with it. With revertEvent the reported value is flipped:
        // hiding sends true here where it sent false above.
        image.activeParent = true;
        image.revertEvent = true;
        heard.Clear();
        image.SetSprite(null);
        Assert.False(parent.GameObject.ActiveSelf);
        Assert.False(sibling.GameObject.ActiveInHierarchy);
        Assert.True(image.GameObject.ActiveSelf);
        Assert.Equal(new[] { true }, heard);
    }

    /// <summary>
    /// Three colours make 0 to 2 the valid frames. Frame 3 is the first past the end, and negative
    /// frames down to int.MinValue must neither throw nor wrap round to a colour; white is the
    /// image's untouched colour.
    /// </summary>
    [Theory]
    [InlineData(0, "red")]
    [InlineData(2, "blue")]
    [InlineData(3, "white")]
    [InlineData(-1, "white")]
    [InlineData(int.MinValue, "white")]
    public void AColourPickerTintsFrameNAndLeavesTheGraphicForFramesOutsideIt(int frame, string expected)
    {
        var source = DataAsset.Create<PickerColorSource>();
        source.colors = [Color.Red, Color.Green, Color.Blue];
        var picker = Add<Image>().GameObject.AddComponent<ExPickerComponent>();
        picker.source = source;
        picker.SetFrame(frame);
        var names = new Dictionary<string, Color> { ["red"] = Color.Red, ["blue"] = Color.Blue, ["white"] = Color.White };
        Assert.Equal(names[expected], picker.graphic!.Color);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, -1)]
    [InlineData(-2, -1)]
    public void ASpritePickerShowsFrameNAndAMultiPickerHandsFrameNToEverySourceOfEntryN(int frame, int expectedSprite)
    {
        var sprites = new[] { MakeSprite("0"), MakeSprite("1"), MakeSprite("2") };
        var authored = MakeSprite("authored");
        var spriteSource = DataAsset.Create<PickerSpriteSource>();
        spriteSource.sprites = sprites;
        var image = Add<ExPickerImage>();
        image.Sprite = authored;
        image.source = spriteSource;
        image.SetFrame(frame);
        Assert.Same(expectedSprite < 0 ? authored : sprites[expectedSprite], image.Sprite);

        var colours = DataAsset.Create<PickerColorSource>();
        colours.colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow];
        var multi = DataAsset.Create<PickerMultiSource>();
        // The frame first picks an entry, then goes unchanged to the sources in that entry. Frame
        // 1 reaches the second entry, giving sprite 1 and green. Frame 3 is past the three
        // entries, so the image stays white although the colour source does have a fourth colour.
        multi.sources = [new() { sources = [spriteSource] }, new() { sources = [spriteSource, colours] }, new()];
        var other = Add<ExPickerImage>("other");
        other.Sprite = authored;
        other.source = multi;
        other.SetFrame(frame);
        Assert.Same(expectedSprite < 0 ? authored : sprites[expectedSprite], other.Sprite);
        Assert.Equal(expectedSprite == 1 ? Color.Green : Color.White, other.Color);
    }

    /// <summary>
    /// The length runs along the local y axis when verticalIsLength is true and along x otherwise,
    /// with that axis pointing from top to bottom; the other side keeps its authored 200 or 100.
    /// For (true, 200, 0) the length 200 becomes the height, and −90° turns local up towards +x.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 300f, 0f, 200f, 300f)]
    [InlineData(true, 200f, 0f, -90f, 200f, 200f)]
    [InlineData(false, 200f, 0f, 0f, 200f, 100f)]
    [InlineData(false, 0f, -120f, -90f, 120f, 100f)]
    public void AFollowImageSpansItsTwoEnds(bool verticalIsLength, float dx, float dy, float angle, float width, float height)
    {
        // A camera canvas, so the ends' world points and the canvas share one projection.
        var camera = new GameObject("camera").AddComponent<Camera>();
        // Half the view height equals half the canvas height, so one world unit matches one canvas
        // unit and the expected anchored positions can be written straight from the world points.
        camera.OrthographicSize = 1140f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        Canvas.ForceUpdateCanvases();
        var topEnd = new GameObject("top").Transform;
        var bottomEnd = new GameObject("bottom").Transform;
        topEnd.Position = new Vector3(-50f, -100f, 0f);
        bottomEnd.Position = new Vector3(-50f + dx, -100f + dy, 0f);

        var rope = Rect("rope", canvas.Transform, Vector2.Zero, new Vector2(200f, 100f)).GameObject;
        // Activation itself must lay the rope out: the checks below run before any call to
        // UpdateRope, so both ends have to be assigned first.
        rope.SetActive(false);
        var image = rope.AddComponent<ExFollowImage>();
        image.verticalIsLength = verticalIsLength;
        image.top = topEnd;
        image.bottom = bottomEnd;
        rope.SetActive(true);

        var rt = image.RectTransform;
        Assert.Equal(new Vector2(0.5f, 0.5f), rt.Pivot);
        Assert.Equal(-50f + dx / 2f, rt.AnchoredPosition.X, 2);
        Assert.Equal(-100f + dy / 2f, rt.AnchoredPosition.Y, 2);
        var z = rt.LocalEulerAngles.Z;
        // Euler angles may come back in the range 0 to 360, so 270 is folded to −90 before
        // comparing.
        Assert.Equal(angle, z > 180f ? z - 360f : z, 2);
        Assert.Equal(width, rt.SizeDelta.X, 2);
        Assert.Equal(height, rt.SizeDelta.Y, 2);

        // Both ends on one point: nothing moves.
        bottomEnd.Position = topEnd.Position;
        // Two coinciding ends give no direction and no length, so the last layout is kept; in the
        // first case the height stays 300 instead of collapsing to 0.
        image.UpdateRope();
        Assert.Equal(-50f + dx / 2f, rt.AnchoredPosition.X, 2);
        Assert.Equal(height, rt.SizeDelta.Y, 2);
    }

    [Theory]
    [InlineData(0f, 512, 256, 0.5f, 1f)]
    [InlineData(1f, 512, 256, 1f, 2f)]
    public void ARepeatImageRepeatsAlongItsAxisWithoutStretching(float authoredWidth, int textureWidth, int textureHeight, float u, float v)
    {
        Screen.SetSize(1080, 1080);
        // The headless backend reads only a PNG's header for its size.
        var header = new byte[24];
        // A PNG stores its width as a big-endian integer at byte 16 and its height at byte 20, so
        // 24 bytes are just enough to carry both.
        header[0] = 0x89;
        header[1] = (byte)'P';
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), textureWidth);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), textureHeight);
        var path = Path.Combine(Spindle.Host.Hosting.Application.PersistentDataPath, $"repeat-{textureWidth}x{textureHeight}.png");
        File.WriteAllBytes(path, header);
        var texture = Graphics.Backend.LoadTexture(path);
        var go = Rect("repeat", canvas.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject;
        go.SetActive(false);
        var image = go.AddComponent<ExRepeatImage>();
        image.Texture = texture;
        // A zero authored width selects the width as the side to compute. The rectangle is square
        // and the texture twice as wide as high, so one full height leaves room for half the width
        // (0.5, 1), while one full width leaves room for two heights (1, 2).
        image.UvRect = new Rect(0f, 0f, authoredWidth, 1f);
        go.SetActive(true);
        Assert.Equal(authoredWidth == 0f, image.isWidth);
        Assert.Equal(u, image.UvRect.Width, 4);
        Assert.Equal(v, image.UvRect.Height, 4);
    }

    /// <summary>
    /// Value 50 on marks 0 to 100 is halfway, so the height is 40 + 0.5 × 80 = 80. Values beyond
    /// the marks stop at 40 or 120, and two equal marks give the small size rather than a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, 40f, 120f, 80f)]
    [InlineData(0f, 100f, -10f, 40f, 120f, 40f)]
    [InlineData(0f, 100f, 500f, 40f, 120f, 120f)]
    [InlineData(0f, 0f, 50f, 40f, 120f, 40f)]
    public void ASliderEffectSizesTheFillOnTheCurveBetweenItsMarks(float low, float high, float value, float small, float large, float expected)
    {
        var track = Rect("track", canvas.Transform, Vector2.Zero, new Vector2(400f, 60f));
        var fill = Rect("fill", Rect("area", track, Vector2.Zero, new Vector2(400f, 60f)), Vector2.Zero, Vector2.Zero);
        var slider = track.GameObject.AddComponent<Slider>();
        // Only the slider is given the fill; the effect, added to the same object, has to reach it
        // from there.
        slider.FillRect = fill;
        var effect = track.GameObject.AddComponent<ExSliderHorizontalEffect>();
        effect.handleValue = new Vector2(low, high);
        effect.handleSize = new Vector2(small, large);
        effect.handleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        effect.ExtendHandle(value);
        Assert.Equal(new Vector2(0f, expected), fill.SizeDelta);
    }

    [Fact]
    public void RoundedCornersMarkTheSpritesRectangleAndCutTheCorners()
    {
        var image = Add<Image>();
        var sprite = MakeSprite("s");
        image.Sprite = sprite;
        var effect = image.GameObject.AddComponent<ExRoundedCornersEffect>();
        var mesh = image.GetMesh();
        var uv = SpriteUtility.GetOuterUV(sprite);
        Assert.Equal(4, mesh.CurrentVertCount);
        // The sprite's outer UV rectangle travels in Uv2 of each vertex, with or without a radius,
        // and is identical across the mesh.
        for (var i = 0; i < mesh.CurrentVertCount; i++)
            Assert.Equal(uv, mesh.GetVertex(i).Uv2);

        effect.radius = 20f;
        image.SetVerticesDirty();
        mesh = image.GetMesh();
        Assert.True(mesh.CurrentVertCount > 4);
        var rect = image.RectTransform.Rect;
        for (var i = 0; i < mesh.CurrentVertCount; i++)
        {
            var v = mesh.GetVertex(i);
            // A higher vertex count alone would not prove the square corners are gone; testing
            // each position against the rounded rectangle does.
            Assert.True(RoundedCorners.Contains(rect, 20f, new Vector2(v.Position.X, v.Position.Y)), $"vertex {i} at {v.Position}");
            Assert.Equal(uv, v.Uv2);
        }

        // Without a sprite nothing is marked.
        image.Sprite = null;
        mesh = image.GetMesh();
        Assert.Equal(Vector4.Zero, mesh.GetVertex(0).Uv2);
    }

    [Fact]
    public void TheTextSpriteOverrideGivesTheInlineSpritesItsTexture()
    {
        var text = Add<TextComponent>();
        var over = text.GameObject.AddComponent<ExTextSpriteOverride>();
        over.TextureOverride = new TextureId(42);
        Assert.Equal(new TextureId(42), text.Block.SpriteTextureOverride);

        var other = Add<TextComponent>("other");
        var wrongIndex = other.GameObject.AddComponent<ExTextSpriteOverride>();
        // The index is set first because assigning TextureOverride is what hands the texture over.
        // Index 1 does not reach this text's block, so its override stays null.
        wrongIndex.index = 1;
        wrongIndex.TextureOverride = new TextureId(42);
        Assert.Null(other.Block.SpriteTextureOverride);
    }

    [Fact]
    public void TheCornerHelpersReadTheWorldRectangle()
    {
        // The canvas centre lies at (540, 1140) in world space, so a 200×100 rectangle offset by
        // (100, 50) runs from 540 to 740 and from 1140 to 1240.
        var rt = Rect("r", canvas.Transform, new Vector2(100f, 50f), new Vector2(200f, 100f));
        var corners = UIExtension.GetCorners(rt);
        Assert.Equal(new Vector3(540f, 1140f, 0f), corners[0]);
        Assert.Equal(540f, rt.MinX());
        Assert.Equal(740f, rt.MaxX());
        Assert.Equal(1140f, rt.MinY());
        Assert.Equal(1240f, rt.MaxY());
    }
}
