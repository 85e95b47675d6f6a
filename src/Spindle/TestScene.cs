using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// A scene built in code that shows the host's drawing until the game's boot scene takes over.
/// One method per element.
/// </summary>
public static class TestScene
{
    public static void Build(GameHost host, RenderSystem render, IInputSource? input)
    {
        AddCamera();
        AddBoard();
    }

    /// <summary>An orthographic camera looking straight down on the board plane, +Z up the screen.</summary>
    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 9.5f;
        camera.BackgroundColor = new Color(0.16f, 0.2f, 0.3f);
        go.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    }

    /// <summary>A 6×8 board of tinted cells on the x–z plane.</summary>
    private static void AddBoard()
    {
        for (var z = 0; z < 8; z++)
        {
            for (var x = 0; x < 6; x++)
            {
                var cell = new GameObject($"Cell {x},{z}");
                cell.Transform.Position = new Vector3(x - 2.5f, 0f, z - 3.5f);
                cell.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                var quad = cell.AddComponent<TestQuadRenderer>();
                quad.Color = new Color(0.3f + 0.1f * x, 0.4f + 0.06f * z, 0.8f);
                quad.Size = new Vector2(0.9f, 0.9f);
            }
        }
    }
}
