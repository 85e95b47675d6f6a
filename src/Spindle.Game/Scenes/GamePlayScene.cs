using System.Numerics;
using Spindle.Game.GamePlay;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>
/// The game-play scene built in code: an orthographic camera over the board plane, the job runner,
/// the board views with their canvas rectangles, and the level owner.
/// </summary>
public static class GamePlayScene
{
    public const string NAME = "GamePlay";
    public const float ORTHO_SIZE = 10f;
    public const float CAMERA_DISTANCE = 20f;
    public static readonly Vector3 CAMERA_ANGLES = new(90f, 0f, 0f);
    public const string BACKDROP_ATLAS = "Art/loading";
    public const string BACKDROP_SPRITE = "play_background";
    /// <summary>The clear colour: the backdrop's middle tone, in case its picture is missing.</summary>
    public static readonly Color BACKGROUND = new(0.45f, 0.76f, 0.7f);

    public static GamePlayManager Build(GameContext context)
    {
        var camera = AddCamera();
        new GameObject("Update Manager").AddComponent<UpdateManagerRunner>();
        var views = BoardViews.Build(context, camera);

        var go = new GameObject("Game Play Manager");
        go.SetActive(false);
        var manager = go.AddComponent<GamePlayManager>();
        manager.levelIndex = context.LevelIndex;
        manager.failedLevels = context.FailedLevels;
        manager.infoData = context.InfoData;
        manager.gameStorage = context.Storage;
        manager.woolGridManager = views.Grid;
        manager.pickUpManager = views.PickUp;
        manager.conveyorManager = views.Conveyors;
        manager.layoutManager = views.Layout;
        manager.backgroundMusic = context.Audio.Music;
        manager.mixUp = context.MixUp;
        manager.gameColor = context.GameColor;
        manager.levelDataInfo = context.LevelDataInfo;
        manager.sortAudio = context.Audio.Cue("sort");
        manager.loseAudio = context.Audio.Cue("lose");
        go.SetActive(true);
        // The level's colour set is chosen as the manager wakes; the cells are made later, at the load.
        var colorSet = context.GameColor.CurrentIndex();
        context.Board.ApplyColorSet(colorSet);
        views.Backplate.Sprite = context.Board.PlateSprite(colorSet);
        return manager;
    }

    /// <summary>The camera looks at the board's origin from <see cref="CAMERA_DISTANCE"/> along its view.</summary>
    private static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.LocalEulerAngles = CAMERA_ANGLES;
        go.Transform.LocalPosition = -go.Transform.Forward * CAMERA_DISTANCE;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = ORTHO_SIZE;
        camera.BackgroundColor = BACKGROUND;
        CameraBackdrop.Add(camera, SpriteAtlas.Load(BACKDROP_ATLAS)?.GetSprite(BACKDROP_SPRITE), CAMERA_DISTANCE * 2f);
        return camera;
    }
}
