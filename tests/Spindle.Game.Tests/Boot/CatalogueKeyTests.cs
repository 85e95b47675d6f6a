/*
 * Boots a level, gathers the keys the game uses from its constants, debug settings, element list
 * and level data, and tries each one against the catalogue or the scene registry. Keys that fail
 * are collected and reported together, so one run shows the whole list. Each key carries a kind
 * that decides how it is checked, and a key added to the game outside these sources has to be
 * added to Keys as well.
 */
using System.Globalization;
using Spindle.Game.Boot;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.Scenes;
using Spindle.Host.Assets;
using Spindle.Host.Localization;
using Spindle.Host.Scenes;
using Stagewise;
using Stagewise.Internal;

namespace Spindle.Game.Tests.Boot;

/// <summary>Every key the game asks the catalogue for leads to a real asset, a registered template or a registered scene.</summary>
public sealed class CatalogueKeyTests
{
    /// <summary>Every key of the booted game, with what it must lead to.</summary>
    private static List<(string Key, string Kind)> Keys(LevelRun run)
    {
        var keys = new List<(string, string)>
        {
            (PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), "asset"),
            (BoardTemplates.HAND_KEY, "template"),
            (ManagerScene.TEXT_SETTINGS_KEY, "asset"),
            (ManagerScene.NAME, "scene"),
            (GameBoot.BOOT_SCENE, "scene"),
            (LocalizationSettings.TableKey(GameText.TABLE, LocalizationSettings.DEFAULT_LOCALE), "text"),
        };
        // These keys are fields of the settings asset rather than constants, so they are read from
        // the loaded asset.
        var debug = DebugSettings.Load();
        foreach (var key in new[] { debug.economicEventChannelKey, debug.levelIndexKey, debug.playerDataKey, debug.infoDataKey, debug.remoteDataKey })
            keys.Add((key, "asset"));
        // An element's own reference tells whether its key names a scene or a template.
        foreach (var element in StagewiseRuntimeController.GetElements()!.elements)
            keys.Add((element.reference.key, element.reference.IsScene() ? "scene" : "template"));
        var info = run.Context.LevelDataInfo;
        // Level addresses start at 1 and include the count, while the blocks below start at 0 and
        // stop before theirs: a count of 3 gives addresses 1 to 3 but blocks 0 to 2.
        for (var address = 1; address <= info.RealLevelCount; address++)
            keys.Add((LevelDataLoader.Key(address), "text"));
        for (var block = 0; block < info.realInfoCount; block++)
            keys.Add((string.Format(CultureInfo.InvariantCulture, LevelDataInfo.PACKAGED_BLOCK_FORMAT, block), "text"));
        return keys;
    }

    [Fact]
    public void Every_catalogue_key_of_the_game_leads_to_an_asset_a_template_or_a_scene()
    {
        var run = new LevelRun();
        // Keys reads the level info from the run's context, so the level is brought to a playable
        // state first.
        run.RunUntilPlayable();
        var missing = new List<string>();
        var keys = Keys(run);
        foreach (var (key, kind) in keys)
        {
            if (kind == "scene")
            {
                // A scene is only looked up in the registry; loading it here would change the
                // running game.
                if (!SceneManager.IsRegistered(key))
                    missing.Add($"scene '{key}'");
                continue;
            }
            // The kind picks the loader, so a template key that leads to something other than a
            // GameObject is meant to count as missing.
            AssetHandle handle = kind == "text" ? Catalogue.LoadTextAsync(key) : kind == "template" ? Catalogue.LoadAssetAsync<GameObject>(key) : Catalogue.LoadAssetAsync<object>(key);
            // Loading completes over frames, so the host is stepped up to ten times. A handle
            // still unfinished then has not succeeded and is listed as missing.
            run.Host.RunUntil(() => handle.IsDone, maxFrames: 10);
            if (handle.Status != AssetStatus.Succeeded)
                missing.Add($"{kind} '{key}'");
            Catalogue.Release(handle);
        }
        Assert.True(missing.Count == 0, "keys that lead nowhere:\n" + string.Join("\n", missing));
        // Guards against an empty element list: the hand template is added by constant, so another
        // template key proves that elements contributed.
        Assert.Contains(keys, k => k.Kind == "scene");
        Assert.Contains(keys, k => k.Kind == "template" && k.Key != BoardTemplates.HAND_KEY);
    }
}
