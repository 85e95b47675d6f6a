using Spindle.Game.Boot;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Audio;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes.LevelTest;

/// <summary>
/// The level test scene: the game's services and HUD, a board built like the game-play scene's, and
/// an <see cref="EditorManager"/> playing one level asset. It is not part of the game's own flow.
/// </summary>
public static class LevelTestScene
{
    public const string NAME = "LevelTest";

    /// <summary>Sets the game up and loads the scene on the level asset numbered <paramref name="asset"/>; false when it cannot be read.</summary>
    public static bool Start(GameHost host, IRenderBackend backend, int asset, Func<string, AudioClip?>? loadClip = null)
    {
        var level = LevelDataLoader.LoadFile(asset);
        if (level is null)
        {
            Log.Error($"Level test: level asset {asset} could not be read");
            return false;
        }
        var context = GameBoot.Install(host, backend, loadClip: loadClip);
        context.LevelIndex.SetValue(asset - 1);
        var slots = GamePlayManager.PickUpSlotCount(Math.Max(asset - 1, 0));
        SceneManager.RegisterScene(NAME, _ => Build(context, level, slots));
        SceneManager.LoadScene(NAME);
        Log.Info($"Level test: playing level asset {asset} ({level.gridWidth}x{level.gridHeight}); A switches auto play");
        return true;
    }

    public static EditorManager Build(GameContext context, LevelData level, int pickUpSlots)
    {
        var camera = GamePlayScene.AddCamera();
        new Node("Update Manager") { Components = [new UpdateManagerRunner()] }.Build();
        var views = BoardViews.Build(context, camera);
        EditorManager editor;
        new Node("Editor Manager")
        {
            Components =
            [
                new BoosterGraphicAnimation(),
                editor = new EditorManager
                {
                    difficulty = LevelDifficulty.Normal,
                    gameColor = context.GameColor,
                    storage = context.Storage,
                    levelData = level,
                    woolGridManager = views.Grid,
                    pickUpManager = views.PickUp,
                    conveyorManager = views.Conveyors,
                    layoutManager = views.Layout,
                    mixUp = context.MixUp,
                    pickUpSlot = pickUpSlots,
                    sortAudio = context.Audio.Cue("sort"),
                },
            ],
        }.Build();
        editor.boosterAnimation = editor.GetComponent<BoosterGraphicAnimation>();
        var colorSet = context.GameColor.CurrentIndex();
        context.Board.ApplyColorSet(colorSet);
        views.Backplate.Sprite = context.Board.PlateSprite(colorSet);
        return editor;
    }
}
