using ConveyorManager = Spindle.Game.Scenes.StandIns.ConveyorManager;
using PickUpManager = Spindle.Game.Scenes.StandIns.PickUpManager;
using WoolGridManager = Spindle.Game.Scenes.StandIns.WoolGridManager;
using System.Numerics;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.Scenes.StandIns;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Scenes;

/// <summary>
/// The game-play scene built in code: a camera looking straight down on the board plane, the job
/// runner, the board canvas with the layout rectangles of grid, pick-up row and conveyors, the board
/// views and the level owner.
/// </summary>
public static class GamePlayScene
{
    public const string NAME = "GamePlay";
    public const float ORTHO_SIZE = 10f;
    public static readonly Color BACKGROUND = new(0.99f, 0.9f, 0.8f);

    /// <summary>Regions of the 1080×2280 canvas, bottom to top, as anchor fractions.</summary>
    public const float CONVEYOR_BOTTOM = 0.05f;
    public const float CONVEYOR_TOP = 0.3f;
    public const float PICK_UP_BOTTOM = 0.32f;
    public const float PICK_UP_TOP = 0.4f;
    public const float GRID_BOTTOM = 0.43f;
    public const float GRID_TOP = 0.87f;

    public static GamePlayManager Build(GameContext context)
    {
        var camera = AddCamera();
        new GameObject("Update Manager").AddComponent<UpdateManagerRunner>();

        var grid = new GameObject("Wool Grid").AddComponent<WoolGridManager>();
        var pickUp = new GameObject("Pick Up Row").AddComponent<PickUpManager>();
        var conveyors = new GameObject("Conveyors").AddComponent<ConveyorManager>();
        var layout = AddBoardCanvas(camera, grid, pickUp, conveyors);

        var go = new GameObject("Game Play Manager");
        go.SetActive(false);
        var manager = go.AddComponent<GamePlayManager>();
        manager.levelIndex = context.LevelIndex;
        manager.infoData = context.InfoData;
        manager.woolGridManager = grid;
        manager.pickUpManager = pickUp;
        manager.conveyorManager = conveyors;
        manager.layoutManager = layout;
        manager.backgroundMusic = context.Audio.Music;
        manager.mixUp = context.MixUp;
        manager.gameColor = context.GameColor;
        manager.levelDataInfo = context.LevelDataInfo;
        manager.sortAudio = context.Audio.Cue("sort");
        manager.loseAudio = context.Audio.Cue("lose");
        go.SetActive(true);
        return manager;
    }

    private static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = ORTHO_SIZE;
        camera.BackgroundColor = BACKGROUND;
        return camera;
    }

    private static GridLayoutManager AddBoardCanvas(Camera camera, WoolGridManager grid, PickUpManager pickUp, ConveyorManager conveyors)
    {
        var canvasObject = GameObject.CreateUI("Board Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        canvas.UpdateRootRect();
        var view = UiBuild.Stretch("View", canvasObject.Transform);

        var gridRect = AddRect<GridLayoutRectClickable>("Grid Rect", view, GRID_BOTTOM, GRID_TOP, grid);
        gridRect.mainCamera = camera;
        // The clickable rectangle takes pointer events through an invisible image.
        gridRect.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        var pickUpRect = AddRect<GridLayoutRect>("Pick Up Rect", view, PICK_UP_BOTTOM, PICK_UP_TOP, pickUp);
        var conveyorRect = AddRect<GridLayoutRect>("Conveyor Rect", view, CONVEYOR_BOTTOM, CONVEYOR_TOP, conveyors);

        var go = new GameObject("Grid Layout");
        go.SetActive(false);
        var layout = go.AddComponent<GridLayoutManager>();
        layout.mainCamera = camera;
        layout.viewRoot = view;
        layout.canvasRect = canvas.RectTransform;
        layout.members = [gridRect, pickUpRect, conveyorRect];
        go.SetActive(true);
        return layout;
    }

    private static T AddRect<T>(string name, RectTransform view, float bottom, float top, GridLayoutMember member) where T : GridLayoutRect, new()
    {
        var rt = UiBuild.Rect(name, view, new Vector2(0.04f, bottom), new Vector2(0.96f, top));
        rt.GameObject.SetActive(false);
        var rect = rt.GameObject.AddComponent<T>();
        rect.member = member;
        rt.GameObject.SetActive(true);
        return rect;
    }
}
