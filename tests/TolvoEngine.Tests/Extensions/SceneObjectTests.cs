/*
 * Checks the helpers that search, change and clean up scene objects, on one small tree built anew
 * for each test: a root with an active child and an inactive one. Tests add the components they
 * need, and expected lists follow the order of the tree. Some effects come late, so they are
 * checked both before and after the event that triggers them: destroyed children go when the host
 * steps, and the cached component list is renewed on a scene change or a new host.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using TolvoEngine.Extensions;

namespace TolvoEngine.Tests.Extensions;

public class SceneObjectTests
{
    private interface IScore
    {
    }

    private sealed class Score : Component, IScore
    {
    }

    /// <summary>
    /// Implements no interface of its own, so interface searches have to pass over it.
    /// </summary>
    private sealed class Plain : Component
    {
    }

    /// <summary>
    /// Field initializers run from top to bottom, so this must stay above the objects, which are
    /// created in the host.
    /// </summary>
    private readonly GameHost host = GameHost.Create();
    private readonly GameObject root = new("root");
    private readonly GameObject child = new("child");
    private readonly GameObject hidden = new("hidden");

    public SceneObjectTests()
    {
        child.Transform.SetParent(root.Transform, false);
        hidden.Transform.SetParent(root.Transform, false);
        hidden.SetActive(false);
    }

    [Fact]
    public void InterfacesAreFoundOnScriptsOfTheObjectAndItsActiveChildren()
    {
        // Added before the Score, so a search that looked only at the first script would find
        // nothing.
        root.AddComponent<Plain>();
        var own = root.AddComponent<Score>();
        var below = child.AddComponent<Score>();
        hidden.AddComponent<Score>();
        Assert.Same(own, root.GetInterface<IScore>());
        Assert.Null(child.AddComponent<Plain>().GameObject.GetInterface<IDisposable>());
        Assert.Same(below, child.GetInterfaceInChildren<IScore>());
        Assert.Equal(new IScore[] { own }, root.GetInterfaces<IScore>());
        // The object's own script comes before its child's, and the Score on the inactive object
        // is left out.
        Assert.Equal(new IScore[] { own, below }, root.GetInterfacesInChildren<IScore>());
    }

    [Fact]
    public void AskingForAnInterfaceWithAClassFails()
    {
        // A generic constraint cannot demand an interface, so the mistake is caught only at run
        // time.
        Assert.Equal("Specified type is not an interface!", Assert.Throws<ArgumentException>(() => root.GetInterface<Score>()).Message);
        Assert.Throws<ArgumentException>(() => root.GetInterfacesInChildren<Plain>());
    }

    [Fact]
    public void ChildrenGoAtTheEndOfTheFrame()
    {
        root.DestroyAllChildren();
        // Destruction is only queued at this point; both children still count until the host
        // finishes a frame.
        Assert.Equal(2, root.Transform.ChildCount);
        host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void ObjectHelpers()
    {
        root.SetLayerRecursively(5);
        Assert.All(new[] { root, child, hidden }, g => Assert.Equal(5, g.Layer));

        var score = root.AddComponent<Score>();
        Assert.Same(score, child.GetComponentInParents<Score>(includeSelf: true));
        // The root has no parent, so leaving out the object itself leaves nothing to search.
        Assert.Null(root.GetComponentInParents<Score>(includeSelf: false));
        Assert.Same(score, root.GetComponentInParents<Score>(includeSelf: true));

        // Null entries are skipped and the first inactive object is returned.
        Assert.Same(hidden, new[] { root, null, hidden, child }.findInActiveObject());
        Assert.Null(new[] { root }.findInActiveObject());

        Assert.Equal(new[] { typeof(Transform), typeof(Score) }, root.getAllComponentStringType());
        Assert.Null(((GameObject?)null).getAllComponentStringType());
        Assert.Equal(new[] { typeof(Score).FullName }, new[] { typeof(Score) }.convertStrings());

        Assert.Same(score, root.GetOrAddComponent<Score>());
        var plain = root.GetOrAddComponent<Plain>();
        Assert.Same(plain, root.GetComponent<Plain>());

        Assert.False(score.IsDestroyed());
        GameObject.DestroyImmediate(score);
        Assert.True(score.IsDestroyed());
        // A null reference counts as destroyed, so callers need no separate null check.
        Assert.True(((Component?)null).IsDestroyed());
        Assert.False(SceneObjectUltis.IsEditor());
    }

    [Fact]
    public void FindAndCleanWalksBackRemovingWhatItCleans()
    {
        var list = new List<int> { 1, 4, 6, 7, 8 };
        // From the end, 8, 7 and 6 are removed for being above 5, although 8 and 6 are even; 4 is
        // then the first match, and 1 is not reached.
        Assert.Equal(4, list.FindAndClean(n => n % 2 == 0, n => n > 5));
        Assert.Equal(new[] { 1, 4 }, list);
        // With no match the default value comes back, 0 for int.
        Assert.Equal(0, list.FindAndClean(n => n > 100, n => false));
    }

    [Fact]
    public void EveryComponentOfTheLoadedScenesIncludingInactiveOnes()
    {
        var a = root.AddComponent<Score>();
        var b = hidden.AddComponent<Score>();
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        var c = kept.AddComponent<Score>();
        Assert.Equal(new[] { a, b, c }, SceneComponentExtension.FindObjectsOfTypeAll<Score>());

        var monos = SceneComponentExtension.Monos;
        Assert.DoesNotContain(monos, m => m is Transform);
        Assert.Equal(3, monos.Count);
        child.AddComponent<Plain>();
        // The list is cached, so the Plain just added does not appear until changeScene drops it.
        Assert.Same(monos, SceneComponentExtension.Monos);
        SceneComponentExtension.changeScene();
        Assert.Equal(4, SceneComponentExtension.Monos.Count);

        GameHost.Create();
        // A new host must not be given the list cached for the previous one.
        Assert.Empty(SceneComponentExtension.Monos);
    }
}
