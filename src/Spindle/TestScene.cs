/*
 * Assembles a demo scene from code in one call to Build. It loads four sprite atlases, any of
 * which may be null and then leaves its sprites unset, and adds the camera, the board, the
 * particle burst and the sound before the canvas and its elements. The order matters where results
 * are passed on: the canvas is the parent of the UI elements, and the button's click handler
 * captures the burst and the sound source. Element creates the UI rectangles, and TestButton turns
 * pointer events into scaling and the click callback.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Audio;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle;

/// <summary>
/// A scene built in code that shows the host's drawing and sound: the board under a downward camera,
/// a UI canvas with texts, images, a sliced panel and a button, a particle burst and a click, and
/// feedback players looping a punch, a shake, a fade and a jump, and the game's toasts.
/// One method per element; opened with --test-scene.
/// </summary>
public static partial class TestScene
{
    /// <summary>
    /// A quarter turn about X: local up (0, 1, 0) becomes world +Z, and local +Z becomes world -Y.
    /// The camera, tiles, wool and burst share it, so the sprites lie flat on the board, parallel
    /// to the camera's plane.
    /// </summary>
    private static readonly Quaternion flat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Build()
    {
        var board = SpriteAtlas.Load("Art/board");
        var wool = SpriteAtlas.Load("Art/wool");
        var fx = SpriteAtlas.Load("Art/fx");
        var ui = SpriteAtlas.Load("Art/ui");

        AddCamera();
        AddBoard(board, wool);
        var burst = AddParticleBurst(fx);
        var sound = AddSound();
        var canvas = AddCanvas();
        AddHeader(canvas, ui);
        AddPanel(canvas, ui);
        AddButton(canvas, ui, burst, sound);
        AddFeedbackPlayers(canvas, ui);
        AddUiKit(canvas, ui, sound);
        AddToasts();
    }

    /// <summary>An orthographic camera looking straight down on the board plane, +Z up the screen.</summary>
    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 11.4f;
        camera.BackgroundColor = new Color(0.6f, 0.76f, 0.9f);
        go.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), flat);
    }

    /// <summary>A 6×8 board of wool on cell tiles on the x–z plane, one unit per cell.</summary>
    private static void AddBoard(SpriteAtlas? board, SpriteAtlas? wool)
    {
        var cell = board?.GetSprite("cell_normal");
        for (var z = 0; z < 8; z++)
        {
            for (var x = 0; x < 6; x++)
            {
                // Columns run from -2.75 to 2.75, centred on x 0, and rows from -2.5 to 5.2, at a
                // pitch of 1.1.
                var position = new Vector3(x * 1.1f - 2.75f, 0f, z * 1.1f - 2.5f);
                var tile = new GameObject($"Cell {x},{z}");
                tile.Transform.SetPositionAndRotation(position, flat);
                var tileRenderer = tile.AddComponent<SpriteRenderer>();
                tileRenderer.Sprite = cell;

                var item = new GameObject($"Wool {x},{z}");
                item.Transform.SetPositionAndRotation(position, flat);
                var itemRenderer = item.AddComponent<SpriteRenderer>();
                // Picks a repeatable spread of names from 00 to 38 without a random source: cell
                // 5,7 gives 35 + 21 = 56, and 56 % 39 = 17, so wool_17.
                itemRenderer.Sprite = wool?.GetSprite($"wool_{(x * 7 + z * 3) % 39:00}");
                // Tile and wool share one position, so depth cannot separate them; the sorting
                // order puts the wool on top.
                itemRenderer.SortingOrder = 1;
            }
        }
    }

    /// <summary>Sparkles thrown up from the board's centre, falling and fading.</summary>
    private static ParticleSystem AddParticleBurst(SpriteAtlas? fx)
    {
        var go = new GameObject("Burst");
        go.Transform.SetPositionAndRotation(new Vector3(0f, 0.5f, 1.5f), flat);
        var burst = go.AddComponent<ParticleSystem>();
        burst.Sprite = fx?.GetSprite("sparkle");
        burst.SortingOrder = 10;
        burst.Looping = false;
        burst.Duration = 1f;
        // With no steady rate, the particles come from the single burst of 40 at time 0; since it
        // does not loop, another burst takes another Play.
        burst.RateOverTime = 0f;
        burst.Bursts = [new ParticleBurst(0f, 40)];
        burst.StartLifetime = new MinMaxCurve(0.8f, 1.4f);
        burst.StartSpeed = new MinMaxCurve(3f, 7f);
        burst.StartSize = new MinMaxCurve(0.3f, 0.7f);
        burst.GravityModifier = 0.8f;
        burst.Shape = new ParticleShape { Type = ParticleShapeType.Circle, Radius = 0.3f, RadiusThickness = 1f };
        // Alpha holds at 1 until 60% of a particle's life, then falls to 0 at its end, so it does
        // not pop out of sight.
        burst.ColorOverLifetime = new Gradient(
            [new GradientColorKey(new Color(1f, 0.95f, 0.6f), 0f), new GradientColorKey(new Color(1f, 0.6f, 0.8f), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        burst.Play();
        return burst;
    }

    /// <summary>A click played once at start and on every button press.</summary>
    private static AudioSource AddSound()
    {
        var go = new GameObject("Click");
        var source = go.AddComponent<AudioSource>();
        // Automatic playback is off because the clip is assigned after the component is added; the
        // Play below starts it explicitly once clip and volume are set.
        source.PlayOnAwake = false;
        source.Clip = AudioClip.LoadAsset("Audio/click.wav");
        source.Volume = 0.6f;
        source.Play();
        return source;
    }

    /// <summary>A screen canvas over the board, scaled from the 1080×2280 reference.</summary>
    private static RectTransform AddCanvas()
    {
        var go = GameObject.CreateUI("Canvas");
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        return go.RectTransform!;
    }

    /// <summary>A header strip with the game's name and a coin counter.</summary>
    private static void AddHeader(RectTransform canvas, SpriteAtlas? ui)
    {
        // Stretched across the canvas less 80, so 40 stays free on both sides: 1000 wide on a 1080
        // canvas.
        var header = Element("Header", canvas, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-80f, 200f));
        var image = header.GameObject.AddComponent<Image>();
        image.Sprite = ui?.GetSprite("panel_hud");
        image.ImageType = Image.Type.Sliced;

        var title = Element("Title", header, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-60f, 0f));
        var text = title.GameObject.AddComponent<TextComponent>();
        text.SetText("<b>Spindle</b>  <size=60%><color=#F08A24>level 1</color></size>");
        text.FontSize = 96f;
        text.HorizontalAlignment = HorizontalTextAlignment.Left;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        text.Color = new Color(0.36f, 0.25f, 0.2f);

        // Coin and amount are placed in from the header's right edge: the coin covers 360 to 250
        // and the amount 230 to 50, leaving 20 between them.
        var coin = Element("Coin", header, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-250f, 0f), new Vector2(110f, 110f));
        coin.GameObject.AddComponent<Image>().Sprite = ui?.GetSprite("coin");
        var amount = Element("Amount", header, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(180f, 110f));
        var amountText = amount.GameObject.AddComponent<TextComponent>();
        amountText.SetText("400");
        amountText.FontSize = 72f;
        amountText.HorizontalAlignment = HorizontalTextAlignment.Right;
        amountText.VerticalAlignment = VerticalTextAlignment.Middle;
        amountText.Color = new Color(0.36f, 0.25f, 0.2f);
    }

    /// <summary>A sliced panel at the bottom with a wrapped message.</summary>
    private static void AddPanel(RectTransform canvas, SpriteAtlas? ui)
    {
        // Spans 60 to 620 above the canvas bottom, with AddButton's button over it from 130 to
        // 300. The message hangs from 570 down to 370, so 70 stays clear above the button.
        var panel = Element("Panel", canvas, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(-120f, 560f));
        var image = panel.GameObject.AddComponent<Image>();
        image.Sprite = ui?.GetSprite("panel_popup");
        image.ImageType = Image.Type.Sliced;

        var message = Element("Message", panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(-120f, 200f));
        var text = message.GameObject.AddComponent<TextComponent>();
        text.SetText("Tap a free wool to send it to a bag. Three of a colour fill the bag!");
        text.FontSize = 56f;
        text.WordWrap = true;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.Color = new Color(0.36f, 0.25f, 0.2f);
    }

    /// <summary>A button that grows under the mouse, and bursts and clicks when pressed.</summary>
    private static void AddButton(RectTransform canvas, SpriteAtlas? ui, ParticleSystem burst, AudioSource sound)
    {
        var button = Element("Button", canvas, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(480f, 170f));
        var image = button.GameObject.AddComponent<Image>();
        image.Sprite = ui?.GetSprite("button_green");
        image.ImageType = Image.Type.Sliced;
        var reaction = button.GameObject.AddComponent<TestButton>();
        reaction.Clicked = () =>
        {
            burst.Play();
            // Rewinds so that a quick second press restarts the click instead of carrying on
            // mid-sound.
            sound.Time = 0f;
            sound.Play();
        };

        var label = Element("Label", button, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), Vector2.Zero);
        var text = label.GameObject.AddComponent<TextComponent>();
        text.SetText("<b>Play</b>");
        text.FontSize = 80f;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        text.VerticalAlignment = VerticalTextAlignment.Middle;
        // The text covers the button, so it must not take pointer hits meant for the image behind
        // it.
        text.RaycastTarget = false;
    }

    /// <summary>
    /// Creates a UI rectangle under the parent. Where the anchors coincide on an axis, sizeDelta is
    /// the size; where they are apart it is added to the span between them, so -80 on a full
    /// stretch means 80 narrower. Position and size are relative to the anchors and pivot, so they
    /// are set after them.
    /// </summary>
    private static RectTransform Element(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var go = GameObject.CreateUI(name);
        var rt = go.RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = sizeDelta;
        return rt;
    }
}

/// <summary>Scales up while the pointer is over it and reports clicks.</summary>
public sealed class TestButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// A plain delegate, so assigning replaces an earlier handler; while it is null, clicks do
    /// nothing.
    /// </summary>
    public Action? Clicked;

    /// <summary>
    /// The handlers set absolute scales, 1.06 on entry and release, 0.95 on press and 1 on exit, so
    /// repeated events do not build up.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => Transform.LocalScale = new Vector3(1.06f);

    public void OnPointerExit(PointerEventData eventData) => Transform.LocalScale = Vector3.One;

    public void OnPointerDown(PointerEventData eventData) => Transform.LocalScale = new Vector3(0.95f);

    public void OnPointerUp(PointerEventData eventData) => Transform.LocalScale = new Vector3(1.06f);

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke();
}
