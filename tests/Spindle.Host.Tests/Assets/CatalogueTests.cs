/*
 * Exercises the asset catalogue: data, text and picture files, object templates, scenes, and the
 * handles that report on each request. The constructor installs a fresh host and writes a small
 * assets folder, and Dispose removes both the folder and the static path to it. A request only
 * returns a handle; the work completes when the host steps or the caller blocks with
 * WaitForCompletion. Most tests therefore make a request, check that nothing has happened yet,
 * step, and then read the handle.
 */
using System.Collections;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Assets;

public sealed class CatalogueTests : IDisposable
{
    private readonly TempFolder temp = new("assets");

    private string root => temp.Path;
    private readonly GameHost host;

    /// <summary>
    /// Slots is filled from the JSON file, while the two flags are set by the enable and disable
    /// hooks, so that a test can see when the catalogue calls them.
    /// </summary>
    public sealed class LevelConfig : DataAsset
    {
        public int Slots;
        public bool WasEnabled;
        public bool WasDisabled;

        protected override void OnEnable() => WasEnabled = true;

        protected override void OnDisable() => WasDisabled = true;
    }

    /// <summary>
    /// A component whose value shows that an instance was copied from its template.
    /// </summary>
    private sealed class Marker : Component
    {
        public int Value;
    }

    public CatalogueTests()
    {
        host = GameHost.Create();
        HostRuntime.Install(host);
        // TempFolder only makes up a path, so this call also creates the root itself, which the
        // later writes need.
        Directory.CreateDirectory(Path.Combine(root, "LevelData"));
        File.WriteAllText(Path.Combine(root, "LevelData", "Level_1.asset"), "{\"Slots\":6}");
        File.WriteAllText(Path.Combine(root, "LevelData", "Info.txt"), "five levels");
        // The picture test checks only the path it gets back, so the content need not be a
        // complete image.
        File.WriteAllBytes(Path.Combine(root, "icon.png"), new byte[] { 137, 80, 78, 71 });
        AssetRoot.Path = root;
    }

    public void Dispose()
    {
        // The path is static and outlives this test, so it must not go on pointing at the folder
        // deleted next.
        AssetRoot.Path = null!;
        temp.Dispose();
    }

    [Fact]
    public void ADataAssetLoadsOnALaterFrameEnabledAndSharedUntilReleased()
    {
        var first = Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset");
        // No frame has this number, so the later check for 1 proves that the handler ran, and in
        // the first step.
        var completedOn = -1;
        first.Completed += h => completedOn = Spindle.Host.Timing.Time.FrameCount;
        Assert.False(first.IsDone);
        Assert.Equal(0f, first.PercentComplete);

        host.Step();

        Assert.Equal(AssetStatus.Succeeded, first.Status);
        Assert.Equal(1, completedOn);
        var asset = first.Result!;
        Assert.Equal(6, asset.Slots);
        Assert.True(asset.WasEnabled);
        Assert.Equal("Level_1", asset.Name);

        // A second request gives the same object under a handle of its own. The asset counts its
        // holders: releasing the first handle leaves it enabled, and only releasing the second
        // disables it.
        var second = Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset");
        Assert.Same(asset, second.WaitForCompletion());
        Catalogue.Release(first);
        Assert.False(asset.WasDisabled);
        Catalogue.Release(second);
        Assert.True(asset.WasDisabled);
        Assert.False(second.IsValid);
    }

    /// <summary>
    /// A missing file, a path that climbs out of the root and an empty key must all fail alike: not
    /// during the request, but on the next step and with a single error.
    /// </summary>
    [Theory]
    [InlineData("LevelData/Level_404.asset")]
    [InlineData("../outside.txt")]
    [InlineData("")]
    public void AMissingOrEscapingKeyFailsCleanlyOnALaterFrameWithOneLogLine(string key)
    {
        using var log = Log.Capture();
        var handle = Catalogue.LoadAssetAsync<LevelConfig>(key);
        Assert.False(handle.IsDone);
        Assert.Empty(log.Entries);

        host.Step();

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, log.Entries[0].Level);
    }

    [Fact]
    public void AwaitingAFailedLoadThrowsAndAwaitingASucceededOneGivesItsResult()
    {
        using var log = Log.Capture();
        string? text = null;
        AssetLoadException? failure = null;
        // The load error is caught inside the routine and kept in a local, because the task is
        // forgotten and the test has no await through which to receive it.
        async HostTask Run()
        {
            text = (await Catalogue.LoadTextAsync("LevelData/Info.txt")).Text;
            try
            {
                await Catalogue.LoadAssetAsync<LevelConfig>("nothing/here");
            }
            catch (AssetLoadException e)
            {
                failure = e;
            }
        }
        Run().Forget();
        // The two loads are awaited one after the other, so the frames must be enough for both.
        host.RunFrames(3);

        Assert.Equal("five levels", text);
        Assert.Equal("nothing/here", failure?.Key);
    }

    [Fact]
    public void PicturesResolveToTheirPathAndTextLoadsCanBlock()
    {
        // Blocking completes the load without any host step.
        var picture = Catalogue.LoadAssetAsync<AssetFile>("icon.png").WaitForCompletion();
        Assert.Equal(Path.Combine(root, "icon.png"), picture!.Path);
        var info = Catalogue.LoadTextAsync("LevelData/Info.txt");
        Assert.Equal("five levels", info.WaitForCompletion()!.Text);
        Assert.True(info.IsDone);
    }

    [Fact]
    public void TemplatesInstantiateUnderTheirParentAndOnlyCatalogueCopiesAreReleased()
    {
        var template = GameObject.CreateTemplate("Hand");
        template.AddComponent<Marker>().Value = 3;
        Catalogue.RegisterTemplate("Tutorial/Hand", template);
        var board = new GameObject("board");

        var handle = Catalogue.InstantiateAsync("Tutorial/Hand", board.Transform);
        // The copy isn't made during the call, so the board has no child until the step.
        Assert.Equal(0, board.Transform.ChildCount);
        host.Step();

        var copy = handle.Result!;
        Assert.Same(board.Transform, copy.Transform.Parent);
        Assert.Equal(3, copy.GetComponent<Marker>()!.Value);
        // The board was made by the test and not by the catalogue, so it is refused with false and
        // stays alive.
        Assert.False(Catalogue.ReleaseInstance(board));
        Assert.True(Catalogue.ReleaseInstance(copy));
        host.Step();
        Assert.False(copy.IsAlive);
        Assert.True(board.IsAlive);
    }

    [Fact]
    public void ATemplateRegisteredLazilyIsBuiltOnlyWhenFirstAskedForAndThenKept()
    {
        var builds = 0;
        // The factory counts its calls. Registering it and stepping must not run it; the first
        // request does.
        Catalogue.RegisterTemplate("Shop", () =>
        {
            builds++;
            var template = GameObject.CreateTemplate("Shop");
            template.AddComponent<Marker>().Value = 7;
            return template;
        });
        host.Step();
        Assert.Equal(0, builds);

        // All three requests are made before the template exists, yet they must share one build.
        // The two instances are still separate objects.
        var first = Catalogue.InstantiateAsync("Shop");
        var asset = Catalogue.LoadAssetAsync<GameObject>("Shop");
        var second = Catalogue.InstantiateAsync("Shop");
        host.Step();

        Assert.Equal(1, builds);
        Assert.Equal(7, first.Result!.GetComponent<Marker>()!.Value);
        Assert.NotSame(first.Result, second.Result);
        Assert.Equal("Shop", asset.Result!.Name);
    }

    [Fact]
    public void InstantiatingUnderAParentDestroyedMeanwhileFails()
    {
        using var log = Log.Capture();
        Catalogue.RegisterTemplate("t", GameObject.CreateTemplate("t"));
        var parent = new GameObject("parent");
        var handle = Catalogue.InstantiateAsync("t", parent.Transform);
        // The parent is alive when the request is made and gone when it is carried out. The
        // request must then fail with one error instead of leaving a copy without its parent.
        GameObject.DestroyImmediate(parent);
        host.Step();
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void ScenesLoadWithOrWithoutActivationAndUnloadThroughTheCatalogue()
    {
        SceneManager.RegisterScene("Manager", _ => new GameObject("manager"));
        // With activateOnLoad false the handle succeeds while its Scene is still null. The scene
        // comes into being only through ActivateAsync.
        var held = Catalogue.LoadSceneAsync("Manager", LoadSceneMode.Additive, activateOnLoad: false);
        host.RunFrames(3);
        Assert.Equal(AssetStatus.Succeeded, held.Status);
        Assert.Null(held.Result!.Scene);

        var activation = held.Result.ActivateAsync();
        host.Step();
        Assert.True(activation.IsDone);
        var scene = held.Result.Scene!;
        Assert.True(scene.IsLoaded);

        // Unloading goes through the handle that loaded the scene, and that handle is no longer
        // valid afterwards.
        var unload = Catalogue.UnloadSceneAsync(held);
        host.RunFrames(2);
        Assert.Equal(AssetStatus.Succeeded, unload.Status);
        Assert.False(scene.IsLoaded);
        Assert.False(held.IsValid);
    }

    [Fact]
    public void AnUnregisteredSceneFailsWithOneLogLine()
    {
        using var log = Log.Capture();
        var handle = Catalogue.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);
        // The failure must be logged once in all, not once for each frame that passes.
        host.RunFrames(2);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void InitializeSucceedsWithTheAssetsFolderAndFailsWithoutIt()
    {
        var ok = Catalogue.Initialize();
        host.Step();
        Assert.Equal(AssetStatus.Succeeded, ok.Status);

        // Capture starts after the successful call, so the single error counted belongs to the
        // missing folder.
        using var log = Log.Capture();
        AssetRoot.Path = Path.Combine(root, "missing");
        var failed = Catalogue.Initialize();
        host.Step();
        Assert.Equal(AssetStatus.Failed, failed.Status);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AChainOfReadyOperationsCompletesInOneFrameUpToItsScene()
    {
        SceneManager.RegisterScene("Manager", _ => new GameObject("manager"));
        var order = new List<string>();
        AssetHandle<SceneInstance>? scene = null;
        // Each handler makes the next request from inside the completion of the one before. One
        // step must carry the chain through both the catalogue and the config, instead of spending
        // a frame on each.
        Catalogue.Initialize().Completed += _ =>
        {
            order.Add("catalogue");
            Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset").Completed += _ =>
            {
                order.Add("config");
                scene = Catalogue.LoadSceneAsync("Manager", LoadSceneMode.Additive);
                scene.Completed += _ => order.Add("scene");
            };
        };

        host.Step();

        // The scene itself loads through its scene operation, on a later frame as ever.
        Assert.Equal(new[] { "catalogue", "config" }, order);
        // The scene request was made within that same step, although its completion is not yet in
        // the list.
        Assert.NotNull(scene);
        host.RunFrames(2);
        Assert.Equal(new[] { "catalogue", "config", "scene" }, order);
    }

    [Fact]
    public void ACompletionThatAsksAgainEachTimeLetsTheFrameEnd()
    {
        var loads = 0;
        // Asks for the same asset again on each completion, so there is always one more request
        // waiting. Without a limit on chained completions, the step would never return.
        void Again(AssetHandle _)
        {
            loads++;
            Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset").Completed += Again;
        }
        Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset").Completed += Again;

        host.Step();
        var first = loads;
        host.Step();

        // Not one a frame as before, nor without end: a bounded run each frame.
        Assert.InRange(first, 2, Catalogue.MAX_CHAINED_PER_PASS + 1);
        // The request left over from the first step starts the second, which must complete just as
        // many. The limit thus applies afresh to each step, and the chain is neither dropped nor
        // sped up.
        Assert.Equal(first * 2, loads);
    }

        [Fact]
    public void ARoutineCanYieldAHandle()
    {
        var owner = new GameObject("loader").AddComponent<Marker>();
        var slots = 0;
        IEnumerator Load()
        {
            var handle = Catalogue.LoadAssetAsync<LevelConfig>("LevelData/Level_1.asset");
            // The routine resumes only when the handle is done, so Result can be read on the next
            // line. Had it not resumed, slots would still be 0.
            yield return handle;
            slots = handle.Result!.Slots;
        }
        owner.StartCoroutine(Load());
        host.RunFrames(2);
        Assert.Equal(6, slots);
    }
}
