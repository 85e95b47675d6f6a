/*
 * Boots the game through LevelRun and checks how far start-up gets, judged by which scenes are
 * loaded and whether a GameManager exists. The beforeBoot callback is the place to subscribe,
 * break something or step single frames, and it has finished by the time the LevelRun constructor
 * returns. One test follows a good start from the boot scene to the loading element. The others
 * break a step and expect the boot scene to stay loaded, with the manager scene present only if
 * the failure came after it.
 */
using Spindle.Game.Boot;
using Spindle.Game.Boot.Loading;
using Spindle.Game.Elements;
using Spindle.Game.Testing;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;
using Stagewise.Observer;

namespace Spindle.Game.Tests.Boot;

public sealed class BootSequenceTests
{
    /// <summary>
    /// Searches the loaded scenes by name, because the boot and manager scenes can be loaded side
    /// by side and asking for one current scene would not tell.
    /// </summary>
    private static bool Loaded(string scene)
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            if (SceneManager.GetSceneAt(i).Name == scene)
                return true;
        }
        return false;
    }

    [Fact]
    public void The_boot_prepares_the_host_loads_the_manager_beside_it_opens_the_loading_element_and_goes()
    {
        var capacitySetBeforeTheCatalogue = false;
        var loadingOpened = false;
        var run = new LevelRun(levelIndex: null, beforeBoot: host =>
        {
            // Subscribed before boot so that the opening of the loading element cannot be missed.
            FlowObservable.Event<GameLoadingElement>().OnActive += () => loadingOpened = true;
            // The frame the boot scene starts: the tween capacity is set while the catalogue is still starting.
            Assert.True(host.RunUntil(() => GameObject.FindFirstObjectByType<InitializationLoader>() is not null, 10));
            host.Step();
            // One frame after the loader appears the capacity must be set and the manager scene
            // not yet loaded. A later look could not show which came first.
            capacitySetBeforeTheCatalogue = Tweens.TweenCapacity == GameBoot.TWEEN_CAPACITY && !Loaded(ManagerScene.NAME);
        });

        Assert.True(capacitySetBeforeTheCatalogue);
        Assert.Equal(GameBoot.SEQUENCE_CAPACITY, Tweens.SequenceCapacity);
        Assert.Equal(0, Time.VSyncCount);
        Assert.Equal(GameBoot.TARGET_FRAME_RATE, Time.TargetFrameRate);
        // Waits for both conditions: the boot scene may go only once the loading element has
        // opened.
        Assert.True(run.Host.RunUntil(() => loadingOpened && !Loaded(GameBoot.BOOT_SCENE), 60));
        Assert.True(Loaded(ManagerScene.NAME));
        Assert.Same(TextSettingsInstaller.settings, TextSettings.Instance);
        Assert.Equal(ManagerScene.TEXT_SETTINGS_KEY, TextSettings.Instance.Name);
        Assert.NotNull(GameManager.instance);
    }

    /// <summary>How start-up is broken before its first frame, and whether that is logged.</summary>
    public enum Break
    {
        Catalogue,
        TextSettings,
        ManagerScene,
    }

    [Theory]
    [InlineData(Break.Catalogue)]
    [InlineData(Break.TextSettings)]
    [InlineData(Break.ManagerScene)]
    public void A_failure_before_the_manager_scene_stops_start_up_on_the_boot_scene(Break broken)
    {
        // The asset path is static and outlives this test, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var assets = AssetRoot.Path;
        using var log = Log.Capture();
        try
        {
            var run = new LevelRun(levelIndex: null, beforeBoot: host =>
            {
                switch (broken)
                {
                    case Break.Catalogue:
                        // The fresh GUID makes a folder name that does not exist, so the catalogue
                        // finds nothing to load.
                        AssetRoot.Path = Path.Combine(Path.GetTempPath(), "spindle-no-assets-" + Guid.NewGuid().ToString("N"));
                        break;
                    case Break.TextSettings:
                        Catalogue.Unregister(ManagerScene.TEXT_SETTINGS_KEY);
                        break;
                    case Break.ManagerScene:
                        // The boot scene is in before its loader starts: point the loader at a scene nobody registered.
                        Assert.True(host.RunUntil(() => GameObject.FindFirstObjectByType<InitializationLoader>() is not null, 10));
                        GameObject.FindFirstObjectByType<InitializationLoader>()!.managerPath = "No Such Scene";
                        break;
                }
            });
            // Gives start-up three seconds in which it could wrongly go on, since the checks below
            // are mostly about things that must not have happened.
            run.Host.RunFor(3f);

            Assert.True(Loaded(GameBoot.BOOT_SCENE));
            Assert.False(Loaded(ManagerScene.NAME));
            Assert.Null(GameManager.instance);
            // Only the catalogue failure must log "Load Fail"; the other two breaks must stop
            // start-up without that message.
            Assert.Equal(broken == Break.Catalogue, log.Errors.Contains("Load Fail"));
        }
        finally
        {
            AssetRoot.Path = assets;
        }
    }

    [Fact]
    public void A_loading_element_that_cannot_be_made_leaves_the_boot_scene_loaded()
    {
        // This break comes later than the ones above: the manager scene is already in when the
        // loading element fails, so both scenes stay loaded and no loading screen is shown.
        var run = new LevelRun(levelIndex: null, beforeBoot: _ => Catalogue.Unregister(nameof(GameLoadingElement)));
        run.Host.RunFor(3f);

        Assert.True(Loaded(GameBoot.BOOT_SCENE));
        Assert.True(Loaded(ManagerScene.NAME));
        Assert.False(run.Loading.isShow);
    }
}
