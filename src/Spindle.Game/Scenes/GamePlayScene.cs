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
        new Node("Update Manager") { Components = [new UpdateManagerRunner()] }.Build();
        var views = BoardViews.Build(context, camera);
        var combo = Level.ComboBanner.Build();

        GamePlayManager manager;
        new Node("Game Play Manager")
        {
            Components =
            [
                manager = new GamePlayManager
                {
                    levelIndex = context.LevelIndex,
                    failedLevels = context.FailedLevels,
                    infoData = context.InfoData,
                    woolGridManager = views.Grid,
                    pickUpManager = views.PickUp,
                    conveyorManager = views.Conveyors,
                    layoutManager = views.Layout,
                    backgroundMusic = context.Audio.Music,
                    mixUp = context.MixUp,
                    gameColor = context.GameColor,
                    levelDataInfo = context.LevelDataInfo,
                    sortAudio = context.Audio.Cue("sort"),
                    loseAudio = context.Audio.Cue("lose"),
                    comboGraphic = combo,
                },
            ],
        }.Build();
        // The level's colour set is chosen as the manager wakes; the cells are made later, at the load.
        var colorSet = context.GameColor.CurrentIndex();
        context.Board.ApplyColorSet(colorSet);
        views.Backplate.Sprite = context.Board.PlateSprite(colorSet);
        return manager;
    }

    /// <summary>The camera looks at the board's origin from <see cref="CAMERA_DISTANCE"/> along its view.</summary>
    internal static Camera AddCamera()
    {
        Camera camera;
        Node view;
        (view = new Node("Main Camera")
        {
            Tag = "MainCamera",
            Rotation = CAMERA_ANGLES,
            Components = [camera = new Camera { OrthographicSize = ORTHO_SIZE, BackgroundColor = BACKGROUND }],
        }).Build(wire: () => view.BuiltTransform.LocalPosition = -view.BuiltTransform.Forward * CAMERA_DISTANCE);
        CameraBackdrop.Add(camera, SpriteAtlas.Load(BACKDROP_ATLAS)?.GetSprite(BACKDROP_SPRITE), CAMERA_DISTANCE * 2f);
        return camera;
    }
}
