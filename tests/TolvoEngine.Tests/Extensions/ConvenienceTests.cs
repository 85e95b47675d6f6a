/*
 * Tests small helpers for sprites, cameras, colours, layers, text, textures, member copying and
 * foldout attributes. Sprite tests register lists under one shared resource path and read them
 * back through ResourceExtension or AtlasLoader. That registry outlives a test instance, so
 * Dispose clears the path, while the constructor creates a host before each test. The remaining
 * tests build their own objects and need no shared setup beyond the host.
 */
using System.Numerics;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.Extensions;
using TolvoEngine.Inspector;

namespace TolvoEngine.Tests.Extensions;

public sealed class ConvenienceTests : IDisposable
{
    private const string SHEET = "Tests/Tolvo sprites";

    public ConvenienceTests() => GameHost.Create();

    public void Dispose() => Resources.Unregister(SHEET);

    /// <summary>
    /// The default size of 10 by 20 is the proportion the fitting cases are worked out from.
    /// </summary>
    private static Sprite Sprite(string name, float w = 10f, float h = 20f) =>
        new(name, TextureId.None, 64, 64, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 1f);

    [Fact]
    public void SpritesAtAResourcePathByName()
    {
        var star = Sprite("star");
        Resources.Register(SHEET, new[] { Sprite("moon"), star, Sprite("star") });
        // With two sprites named "star" the first in the list is returned, and an unknown name
        // throws.
        Assert.Same(star, ResourceExtension.LoadAtlas(SHEET, "star"));
        Assert.Throws<KeyNotFoundException>(() => ResourceExtension.LoadAtlas(SHEET, "sun"));

        // Registering the same path again replaces the list, leaving unique names, which
        // AtlasLoader needs: it throws on a duplicate further down.
        Resources.Register(SHEET, new[] { Sprite("moon"), star });
        using var log = Log.Capture();
        var atlas = new AtlasLoader(SHEET);
        Assert.Equal(2, atlas.atlasCount());
        Assert.Same(star, atlas.getAtlas("star"));
        // Unlike LoadAtlas, a loader answers an unknown name with null and a log entry.
        Assert.Null(atlas.getAtlas("sun"));
        Assert.Contains("The Provided atlas `sun` does not exist!", log.Errors);

        Resources.Register(SHEET, new[] { star, Sprite("star") });
        Assert.Throws<ArgumentException>(() => new AtlasLoader(SHEET));
    }

    [Fact]
    public void AMissingSpritePathIsLogged()
    {
        using var log = Log.Capture();
        var atlas = new AtlasLoader("Tests/No such sprites");
        Assert.Equal(0, atlas.atlasCount());
        Assert.Contains("The Provided Base-Atlas Sprite `Tests/No such sprites` does not exist!", log.Errors);
        Assert.Equal(0, new AtlasLoader().atlasCount());
        Assert.Null(SpriteExtends.loadSprite("star"));
    }

    /// <summary>
    /// A claim of 0 by 0 keeps the size. Otherwise the tighter side sets the scale: 100 by 40
    /// allows 2 by height, giving 20 by 40, and 15 by 40 allows 1.5 by width, giving 15 by 30. 33.3
    /// by 33.3 gives 16.65 by 33.3, and the fractions are dropped, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 20f)]
    [InlineData(100f, 40f, 20f, 40f)]
    [InlineData(15f, 40f, 15f, 30f)]
    [InlineData(33.3f, 33.3f, 16f, 33f)]
    public void ASpriteCanBeFittedToAClaimedSize(float claimX, float claimY, float width, float height)
    {
        var go = GameObject.CreateUI("icon");
        var image = go.AddComponent<Image>();
        go.RectTransform!.SizeDelta = new Vector2(10f, 20f);
        // A scale other than 1 shows that fitting changes SizeDelta alone.
        go.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        image.SetSprite(Sprite("tall"), new Vector2(claimX, claimY));
        Assert.Equal(new Vector2(width, height), go.RectTransform.SizeDelta);
        Assert.Equal(new Vector3(2f, 2f, 2f), go.Transform.LocalScale);
        Assert.True(go.ActiveSelf);
    }

    [Fact]
    public void NoSpriteToFitHidesTheImage()
    {
        var image = GameObject.CreateUI("icon").AddComponent<Image>();
        image.SetSprite(null, new Vector2(10f, 10f));
        Assert.False(image.GameObject.ActiveSelf);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void CamerasByName()
    {
        var off = new GameObject("Main").AddComponent<Camera>();
        // The disabled camera has the same name and was created first, so a search that ignored
        // Enabled could return it.
        off.Enabled = false;
        var on = new GameObject("Main").AddComponent<Camera>();
        Assert.Same(on, CameraExtension.getCameraByName("Main"));
        Assert.Null(CameraExtension.getCameraByName("UI"));
    }

    [Fact]
    public void SmallConveniences()
    {
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.1f, 0.2f, 0.3f, 1f).setAlpha(0.5f));
        Assert.Equal(new Color(0f, 0f, 0f, 0.25f), ColorExtension.converFloatToColorA(0.25f));
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), new Color(0.1f, 0.2f, 0.3f, 0.9f).convertColortoVector3());
        // Red, green and blue come from the vector without being clamped to 1, while alpha stays
        // at 0.9.
        Assert.Equal(new Color(1f, 2f, 3f, 0.9f), new Color(0f, 0f, 0f, 0.9f).coppyFromVector3(new Vector3(1f, 2f, 3f)));

        Assert.True(Layers.LayerInLayerMask(3, 0b1000));
        Assert.False(Layers.LayerInLayerMask(2, 0b1000));
        // C# uses only the low five bits of an int shift count, so 35 acts as 3 and hits the same
        // bit.
        Assert.True(Layers.LayerInLayerMask(35, 0b1000));

        // The text found between the marks is replaced wherever it occurs, so the later "name"
        // changes too, and the brackets stay.
        Assert.Equal("hello [x] and x", "hello [name] and name".ReplaceStringBetween("[", "]", "x"));
        Assert.Throws<ArgumentException>(() => "no brackets".ReplaceStringBetween("[", "]", "x"));

        var cache = new CacheTexture2D();
        var first = new NamedTexture("grass", new TextureId(3));
        cache.addTexture(first);
        cache.addTexture(new NamedTexture("grass", new TextureId(4)));
        // The first texture added under a name wins the lookup, though both remain in the list.
        Assert.Same(first, cache.getTextureByName("grass"));
        Assert.Null(cache.getTextureByName("sand"));
        Assert.Equal(2, cache.Textures.Count);
    }

    private sealed class Settings
    {
        public int Volume { get; set; }

        public string Name { get; set; } = "";

        public float speed;
    }

    private sealed class Locked
    {
        public int Fixed => 3;
    }

    [Fact]
    public void CopyingMembersCopiesPropertiesAndFields()
    {
        var target = new Settings();
        new Settings { Volume = 4, Name = "loud", speed = 2f }.CopyAllTo(target);
        Assert.Equal((4, "loud", 2f), (target.Volume, target.Name, target.speed));
        // Locked has only a property without a setter, and copying throws instead of skipping it.
        Assert.Throws<InvalidOperationException>(() => new Locked().CopyAllTo(new Locked()));
    }

    [Fact]
    public void FoldoutGroupsMergeToTheBrighterChannels()
    {
        var a = new ColoredFoldoutGroupAttribute("Look", 0.2f, 0.9f, 0f, 0.5f);
        // Each channel keeps the larger value, alpha included: red takes 0.7 from the argument,
        // while green 0.9 and alpha 0.5 stay.
        a.CombineValuesWith(new ColoredFoldoutGroupAttribute("Look", 0.7f, 0.1f, 0f, 0.4f));
        Assert.Equal((0.7f, 0.9f, 0f, 0.5f), (a.R, a.G, a.B, a.A));
        var plain = new ColoredFoldoutGroupAttribute("Look");
        Assert.Equal((0f, 0f, 0f, 0f), (plain.R, plain.G, plain.B, plain.A));
        // Merging is allowed only between attributes of the same group, so "Other" is refused.
        Assert.Throws<ArgumentException>(() => a.CombineValuesWith(new ColoredFoldoutGroupAttribute("Other")));
    }
}
