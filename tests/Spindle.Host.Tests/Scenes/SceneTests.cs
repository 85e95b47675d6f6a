/*
 * Checks loading, activating, replacing and unloading scenes through SceneManager. The host is
 * created by a field initializer, which runs before the constructor registers the two scenes, Boot
 * and then Manager. Registering only stores a builder; the builder runs when its scene is loaded,
 * and the tests step the host until a requested load has taken effect. Marker and KeepSelf act in
 * Awake, which lets the tests see what had happened by the time a scene's objects woke.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Scenes;

public class SceneTests
{
    private readonly GameHost host = GameHost.Create();

    private sealed class Marker : Component
    {
        public bool WasSetBeforeAwake;
        public int Value;

        /// <summary>
        /// True only if the builder had already assigned 7 when Awake ran; waking inside
        /// AddComponent would leave it false.
        /// </summary>
        protected internal override void Awake() => WasSetBeforeAwake = Value == 7;
    }

    private sealed class KeepSelf : Component
    {
        protected internal override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
    }

    public SceneTests()
    {
        // Order sets the index: Boot is 0 and Manager is 1, which the LoadFirstScene tests rely
        // on.
        SceneManager.RegisterScene("Boot", s => new GameObject("boot"));
        SceneManager.RegisterScene("Manager", s =>
        {
            var go = new GameObject("manager");
            go.AddComponent<Marker>().Value = 7;
        });
    }

    [Fact]
    public void AdditiveLoadHeldByItsActivationFlagCompletesOnlyWhenReleased()
    {
        var op = SceneManager.LoadSceneAsync("Manager", LoadSceneMode.Additive);
        // Must be cleared before the first frame, or the load could finish; while held, it waits
        // at 0.9 and the scene cannot be found by name.
        op.AllowSceneActivation = false;
        host.RunFrames(5);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        Assert.Null(SceneManager.GetSceneByName("Manager"));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        var scene = SceneManager.GetSceneByName("Manager")!;
        var marker = scene.GetRootGameObjects()[0].GetComponent<Marker>()!;
        Assert.True(marker.WasSetBeforeAwake); // builders configure before anything wakes
        // An additive load does not make the new scene the active one.
        Assert.NotEqual(scene, SceneManager.GetActiveScene());

        var unload = SceneManager.UnloadSceneAsync(scene);
        host.Step();
        Assert.True(unload.IsDone);
        Assert.False(marker.IsAlive);
    }

    [Fact]
    public void ARootThatKeepsItselfWhileWakingLeavesTheNextRootAwake()
    {
        SceneManager.RegisterScene("Keeping", _ =>
        {
            // The keeper leaves the scene's roots while they are being woken. In a walk by index
            // over the live list, removing entry 0 would move "next" from 1 to 0 and skip it.
            new GameObject("keeper").AddComponent<KeepSelf>();
            new GameObject("next").AddComponent<Marker>().Value = 7;
        });
        SceneManager.LoadScene("Keeping");
        host.RunFrames(2);
        var next = SceneManager.GetSceneByName("Keeping")!.GetRootGameObjects().Single();
        Assert.True(next.GetComponent<Marker>()!.WasSetBeforeAwake);
        Assert.Equal("keeper", SceneManager.DontDestroyOnLoadScene.GetRootGameObjects().Single().Name);
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsObjectsMarkedToSurvive()
    {
        SceneManager.LoadScene("Boot");
        host.RunFrames(2);
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        var boot = GameObject.FindFirstObjectByType<Transform>()!.GameObject;
        Assert.Equal("boot", boot.Name);

        SceneManager.LoadScene("Manager");
        host.RunFrames(2);
        Assert.False(boot.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Equal("Manager", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsCleanly()
    {
        var op = SceneManager.LoadSceneAsync("Nowhere");
        // The failure is reported through Error on a finished operation, so code that waits for
        // IsDone does not hang.
        host.Step();
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
    }

    [Fact]
    public void TheFirstSceneIsInAndAwakeBeforeTheFirstFrame()
    {
        // No frame is stepped here: the scene is built, active and awake when the call returns.
        var scene = SceneManager.LoadFirstScene(1)!;

        Assert.Equal("Manager", scene.Name);
        Assert.Equal(scene, SceneManager.GetActiveScene());
        Assert.True(scene.GetRootGameObjects()[0].GetComponent<Marker>()!.WasSetBeforeAwake);
    }

    /// <summary>
    /// With two scenes registered the valid indexes are 0 and 1, so these lie just outside either
    /// end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AFirstSceneThatIsNotRegisteredIsLoggedOnce(int index)
    {
        using var log = Log.Capture();
        Assert.Null(SceneManager.LoadFirstScene(index));
        Assert.Single(log.Errors);
    }
}
