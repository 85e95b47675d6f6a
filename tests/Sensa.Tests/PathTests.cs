/*
 * Tests the text paths that lead from one object in the scene to another. A path starts at
 * "[Root]", the object it is resolved from, climbs with '>' and descends with '/', while "[Scene]"
 * moves on to the top-level objects. The constructor builds the tree, TryResolve and
 * GetRelativePath are checked against it in both directions, and the reference classes are checked
 * on top of them. xUnit creates a new instance for each test case, so a test may move or destroy
 * objects without affecting the others.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Sensa.Tests;

/// <summary>
/// A small scene: Canvas / Panel / Popup / (Title, Icon, Icon) with the player on Popup, a second
/// top-level tree Overlay / Toast, and a "Panel " with a trailing space beside Panel.
/// </summary>
public class PathTests
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists before the first
    /// object is made.
    /// </summary>
    private readonly GameHost host = GameHost.Create();
    private readonly Dictionary<string, GameObject> objects = new();
    private readonly Transform popup;

    public PathTests()
    {
        var canvas = Make("Canvas", null);
        var panel = Make("Panel", canvas);
        popup = Make("Popup", panel).Transform;
        Make("Title", popup.GameObject);
        Make("Icon", popup.GameObject);
        // Made by hand because Make files objects by name: a second "Icon" would replace the first
        // in the dictionary, and Glow would then hang under the wrong one.
        var secondIcon = new GameObject("Icon");
        secondIcon.Transform.SetParent(popup, false);
        objects["Icon#2"] = secondIcon;
        Make("Glow", objects["Icon"]);
        var overlay = Make("Overlay", null);
        Make("Toast", overlay);
        Make("Panel ", canvas);
        Make("Lonely", objects["Panel "]);
    }

    /// <summary>
    /// Without a parent the object stays at the top level, where only "[Scene]" or climbing from
    /// below can reach it.
    /// </summary>
    private GameObject Make(string name, GameObject? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent.Transform, false);
        objects[name] = go;
        return go;
    }

    /// <summary>
    /// Each name after '&gt;' must be that of the actual parent; it does not search upwards.
    /// "[Root] &gt; Panel &gt; Canvas / Panel  / Popup" climbs from Popup to Panel and Canvas, then
    /// descends through Panel back to Popup.
    /// </summary>
    [Theory]
    [InlineData("", "Popup")]
    [InlineData("   ", "Popup")]
    [InlineData("[Root]", "Popup")]
    [InlineData("  [Root]  ", "Popup")]
    [InlineData("[Root] / Title", "Title")]
    [InlineData("[Root]/Icon/Glow", "Glow")]
    [InlineData("[Root] / Icon", "Icon")]          // the first of two in child order
    [InlineData("[Root] > Panel", "Panel")]
    [InlineData("[Root] > Panel > Canvas / Panel  / Popup", "Popup")]
    [InlineData("[Root] >> Panel", "Panel")]         // empty tokens are dropped
    [InlineData("[Root] > Panel > Canvas > [Scene] / Overlay / Toast", "Toast")]
    [InlineData("[Root] > [Scene] / Canvas / Panel", "Panel")]
    [InlineData("[Root] / Icon > x", null)]          // '>' belongs to the name after the first '/'
    [InlineData("Root", null)]
    [InlineData("Root / Title", null)]
    [InlineData("[Root] > Canvas", null)]            // the parent is Panel
    [InlineData("[Root] > Panel > Canvas > Nothing", null)]
    [InlineData("[Root] / Missing", null)]
    [InlineData("[Root] > [Scene] > Canvas / Panel", null)] // "[Scene]" must be last
    [InlineData("[Root] > [Scene]", null)]                  // and needs a way down
    [InlineData("[Root] > [Scene] / Nowhere", null)]
    public void PathsResolveFromThePlayer(string path, string? expected)
    {
        var found = RelativePathUtil.TryResolve(popup, path, out var result);
        Assert.Equal(expected is not null, found);
        // A failed lookup must also hand back null, not the last object it reached.
        Assert.Equal(expected is null ? null : objects[expected].Transform, result);
    }

    [Fact]
    public void NamesAreComparedExactlyWhileTokensAreTrimmed()
    {
        var lonely = objects["Lonely"].Transform;
        Assert.False(RelativePathUtil.TryResolve(lonely, "[Root] > Panel", out _)); // the parent is "Panel " with a space
        // The starting object is not compared by name, so its own trailing space does no harm
        // here. The space after "Lonely" belongs to the token and is trimmed.
        Assert.True(RelativePathUtil.TryResolve(objects["Panel "].Transform, "[Root] / Lonely ", out var child));
        Assert.Equal(lonely, child);
    }

    [Fact]
    public void AScenePathStillChecksTheNamesBeforeTheScene()
    {
        const string path = "[Root] > Panel > [Scene] / Overlay";
        Assert.True(RelativePathUtil.TryResolve(popup, path, out _));
        // Overlay can still be found from the scene, but Popup's parent is no longer Panel, so the
        // climbing part fails and the whole path with it.
        popup.SetParent(objects["Overlay"].Transform);
        Assert.False(RelativePathUtil.TryResolve(popup, path, out _));
    }

    [Theory]
    [InlineData("Popup", "Popup", "[Root]")]
    [InlineData("Popup", "Title", "[Root] / Title")]
    [InlineData("Popup", "Glow", "[Root] / Icon / Glow")]
    [InlineData("Popup", "Panel", "[Root] > Panel")]
    [InlineData("Popup", "Canvas", "[Root] > Panel > Canvas")]
    [InlineData("Title", "Glow", "[Root] > Popup / Icon / Glow")]
    [InlineData("Popup", "Toast", "[Root] > Panel > Canvas > [Scene] / Overlay / Toast")]
    public void RelativePathsLeadFromOneObjectToTheOther(string from, string to, string expected)
    {
        var path = RelativePathUtil.GetRelativePath(objects[from].Transform, objects[to].Transform);
        // The path climbs only to the nearest shared ancestor: from Title to Glow that is Popup.
        // With no shared ancestor, as for Toast, it climbs to the top and goes through "[Scene]".
        Assert.Equal(expected, path);
        Assert.True(RelativePathUtil.TryResolve(objects[from].Transform, path, out var back));
        Assert.Equal(objects[to].Transform, back);
    }

    [Fact]
    public void ThereIsNoPathIntoAnotherSceneOrATemplate()
    {
        var template = GameObject.CreateTemplate("Template");
        // An empty string means there is no path. TryResolve takes an empty path as the starting
        // object itself, so a caller must check for it before resolving.
        Assert.Equal("", RelativePathUtil.GetRelativePath(popup, template.Transform));
        Assert.Equal("", RelativePathUtil.GetRelativePath(popup, null));
    }

    [Fact]
    public void TokensAreSplitTrimmedAndEmptiesDropped()
    {
        // Both the double '>' and the one at the end produce an empty token, and neither is kept.
        Assert.Equal(["[Root]", "Panel", "Canvas"], RelativePathUtil.SplitTokens(" [Root] >> Panel >  Canvas > ", '>'));
        Assert.Empty(RelativePathUtil.SplitTokens("   ", '/'));
        // The first slash counts: "[Root]" fills positions 0 to 5, the space is 6 and the slash 7.
        Assert.Equal(7, RelativePathUtil.IndexOfSlash("[Root] / A / B"));
        Assert.Equal(-1, RelativePathUtil.IndexOfSlash("[Root]"));
    }

    [Fact]
    public void AConstantReferenceKeepsItsObjectAndAPathReferenceIgnoresIt()
    {
        var title = objects["Title"].AddComponent<Image>();
        var icon = objects["Icon"].AddComponent<Image>();
        // No reference type is set, so the constant is used and the path beside it is ignored.
        var constant = new ImageReference { constant = title, path = "[Root] / Icon" };
        var byPath = new ImageReference { referenceType = ReferenceType.Path, constant = title, path = "[Root] / Icon" };
        Assert.Same(title, constant.Get(popup));
        Assert.Same(icon, byPath.Get(popup));
        Assert.Null(new ImageReference { referenceType = ReferenceType.Path, path = "[Root] / Glow" }.Get(popup)); // no image there

        var scene = new SceneObjectReference { referenceType = ReferenceType.Path, path = "[Root] / Title" };
        // The same path can give the object itself or a component on it, depending on the method
        // called.
        Assert.Same(objects["Title"], scene.GetSceneObjectFromPath(popup));
        Assert.Same(title, scene.GetObjectFromPath<Image>(popup));
        GameObject.DestroyImmediate(objects["Title"]);
        // The reference still holds the destroyed image, but Get has to report it as null.
        Assert.Null(constant.Get(popup));
    }

    [Fact]
    public void PlainSlashPathsStartWithTheRootsName()
    {
        var canvas = objects["Canvas"].Transform;
        // Here the first part names the object the search starts from, unlike "[Root]" paths.
        // "Panel/Popup" therefore fails from Canvas, and an empty path gives null instead of the
        // starting object.
        Assert.Equal(popup, SceneObjectReferenceUtils.GetTransformFromPath(canvas, "Canvas/Panel/Popup"));
        Assert.Null(SceneObjectReferenceUtils.GetTransformFromPath(canvas, "Panel/Popup"));
        Assert.Null(SceneObjectReferenceUtils.GetTransformFromPath(canvas, ""));
    }
}
