using System.Numerics;
using Spindle.Host.Assets;
using Spindle.Host.Audio;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle;

/// <summary>
/// A scene built in code that shows the host's drawing and sound until the game's boot scene takes
/// over: the board under a downward camera, a UI canvas with images, a sliced panel and a button,
/// a particle burst and a click sound. One method per element.
/// </summary>
public static class TestScene
{
    private static readonly Quaternion flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Build(GameHost host, RenderSystem render, IInputSource? input)
    {
        var backend = render.Backend;
        var ball = LoadSprite(backend, "TestScene/ball.png", Vector4.Zero);
        var panel = LoadSprite(backend, "TestScene/panel.png", new Vector4(16f, 16f, 16f, 16f));
        var click = AudioClip.LoadAsset("TestScene/click.wav");

        AddCamera();
        AddBoard(ball);
        var burst = AddParticleBurst(ball);
        var sound = AddSound(click);
        var canvas = AddCanvas(render, input, panel, ball);
        AddButton(canvas, burst, sound);
        AddTexts(canvas);
    }

    /// <summary>An orthographic camera looking straight down on the board plane, +Z up the screen.</summary>
    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 9.5f;
        camera.BackgroundColor = new Color(0.16f, 0.2f, 0.3f);
        go.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), flat);
    }

    /// <summary>A 6×8 board of wool balls on the x–z plane, one unit per cell.</summary>
    private static void AddBoard(Sprite ball)
    {
        Color[] colours =
        {
            new(0.93f, 0.33f, 0.38f), new(0.98f, 0.72f, 0.25f), new(0.36f, 0.78f, 0.45f),
            new(0.3f, 0.6f, 0.95f), new(0.7f, 0.45f, 0.9f), new(0.95f, 0.55f, 0.75f),
        };
        for (var z = 0; z < 8; z++)
        {
            for (var x = 0; x < 6; x++)
            {
                var cell = new GameObject($"Cell {x},{z}");
                cell.Transform.SetPositionAndRotation(new Vector3(x - 2.5f, 0f, z - 2.5f), flat);
                var quad = cell.AddComponent<TestQuadRenderer>();
                quad.Sprite = ball;
                quad.Size = new Vector2(0.9f, 0.9f);
                quad.Color = colours[(x * 7 + z * 3) % colours.Length];
            }
        }
    }

    /// <summary>A burst of small balls flying out from the board's centre. Hook: the particle system replaces it.</summary>
    private static TestParticleBurst AddParticleBurst(Sprite ball)
    {
        var go = new GameObject("Burst");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 0.1f, 1f), flat);
        var burst = go.AddComponent<TestParticleBurst>();
        burst.Sprite = ball;
        burst.SortingOrder = 10;
        burst.Play();
        return burst;
    }

    /// <summary>A click played once at start and on every button press.</summary>
    private static AudioSource AddSound(AudioClip? click)
    {
        var go = new GameObject("Click");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = click;
        source.Volume = 0.6f;
        source.Play();
        return source;
    }

    /// <summary>A screen canvas over the board: a header image, a sliced panel at the bottom. Hook: the UI canvas replaces it.</summary>
    private static TestCanvas AddCanvas(RenderSystem render, IInputSource? input, Sprite panel, Sprite ball)
    {
        var go = new GameObject("Canvas");
        var canvas = go.AddComponent<TestCanvas>();
        canvas.Attach(render, input);
        canvas.Panel = panel;
        canvas.Icon = ball;
        return canvas;
    }

    /// <summary>A button that lights up under the mouse and bursts and clicks when pressed. Hook: the UI button replaces it.</summary>
    private static void AddButton(TestCanvas canvas, TestParticleBurst burst, AudioSource sound)
    {
        canvas.ButtonRect = new Rect(340f, 260f, 400f, 140f);
        canvas.Clicked += () =>
        {
            burst.Play();
            sound.Play();
        };
    }

    /// <summary>Hook: texts (title, button label) once the text renderer is in.</summary>
    private static void AddTexts(TestCanvas canvas)
    {
    }

    private static Sprite LoadSprite(IRenderBackend backend, string key, Vector4 border)
    {
        var path = AssetRoot.Resolve(key);
        var texture = path is null ? TextureId.None : backend.LoadTexture(path);
        var (w, h) = backend.GetTextureSize(texture);
        return new Sprite(key, texture, w, h, new Rect(0f, 0f, w, h), new Vector2(0.5f, 0.5f), w, border);
    }
}
