/*
 * Checks which copy each of the three singleton bases publishes, and when that publication is
 * dropped. Small private subclasses stand in for real singletons, and the tests compare
 * InstanceRaw, which only reports what is published, with Instance, which may search for or make
 * one. The published instances outlive a single object, so every test begins from a newly created
 * GameHost, and the last test proves that creating a host empties them.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using TolvoEngine.Singletons;

namespace TolvoEngine.Tests.Singletons;

public class SingletonTests
{
    private sealed class Director : Singleton<Director>
    {
    }

    private sealed class Keeper : PersistentSingleton<Keeper>
    {
        /// <summary>
        /// Exposes the inherited _enabled flag, expected to be true on the copy that stays.
        /// </summary>
        public bool Chosen => _enabled;
    }

    private sealed class Board : SingletonStillDestroy<Board>
    {
    }

    private readonly GameHost host = GameHost.Create();

    [Fact]
    public void TheFirstPersistentCopyStaysAcrossLoadsAndLaterOnesRemoveThemselves()
    {
        SceneManager.RegisterScene("Menu", _ =>
        {
            new GameObject("first").AddComponent<Keeper>();
            new GameObject("second").AddComponent<Keeper>();
        });
        SceneManager.RegisterScene("Level", _ => new GameObject("level"));
        SceneManager.LoadScene("Menu");
        host.RunFrames(3);

        var kept = Keeper.Instance;
        Assert.Equal("first", kept.GameObject.Name);
        Assert.True(kept.Chosen);
        Assert.Same(SceneManager.DontDestroyOnLoadScene, kept.GameObject.Scene);
        Assert.Null(SceneManager.GetSceneByName("Menu")!.GetRootGameObjects().FirstOrDefault(g => g.Name == "second"));

        SceneManager.LoadScene("Level");
        host.RunFrames(3);
        Assert.Same(kept, Keeper.Instance);
        Assert.True(kept.IsAlive);
    }

    [Fact]
    public void AskingForAMissingPersistentInstanceMakesOneThatIsKept()
    {
        Assert.Null(Keeper.InstanceRaw);
        var made = Keeper.Instance;
        Assert.Equal(string.Empty, made.GameObject.Name);
        Assert.Same(SceneManager.DontDestroyOnLoadScene, made.GameObject.Scene);
        Assert.Same(made, Keeper.InstanceRaw);
        Assert.Same(made, Keeper.Instance);
    }

    [Fact]
    public void APlainSingletonIsSearchedForUntilThereIsOne()
    {
        Assert.Null(Director.Instance);
        var go = new GameObject("director");
        // Inactive before the component is added, so the director does not publish itself until
        // SetActive(true).
        go.SetActive(false);
        var director = go.AddComponent<Director>();
        Assert.Null(Director.InstanceRaw);
        go.SetActive(true);
        Assert.Same(director, Director.Instance);

        var newer = new GameObject("newer").AddComponent<Director>();
        // The copy that woke last takes over the publication, although the older one is still
        // alive.
        Assert.Same(newer, Director.InstanceRaw);

        // With the published copy gone, Instance has to search, and finds the older director
        // again.
        GameObject.DestroyImmediate(newer.GameObject);
        Assert.Same(director, Director.Instance);
    }

    [Fact]
    public void DestroyingAnOlderStillDestroyCopyClearsTheNewerOnesPublication()
    {
        var older = new GameObject("older").AddComponent<Board>();
        var newer = new GameObject("newer").AddComponent<Board>();
        Assert.Same(newer, Board.Instance);
        GameObject.Destroy(older.GameObject);
        // Destroy takes effect during the step, not at the call, so the frame must run before the
        // check.
        host.Step();
        // The older copy's removal empties the publication even though it held the newer one, and
        // Instance does not search here.
        Assert.Null(Board.Instance);
        Assert.True(newer.IsAlive);
    }

    [Fact]
    public void ANewHostStartsWithNoInstances()
    {
        new GameObject("director").AddComponent<Director>();
        _ = Keeper.Instance;
        new GameObject("board").AddComponent<Board>();

        GameHost.Create();
        Assert.Null(Director.InstanceRaw);
        Assert.Null(Keeper.InstanceRaw);
        Assert.Null(Board.Instance);
    }
}
