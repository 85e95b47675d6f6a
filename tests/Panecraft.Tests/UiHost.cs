using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Input;
using Spindle.Host.Rendering;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Panecraft.Tests;

/// <summary>
/// A fresh headless host with the UI installed, stepped by hand in frames of 1/64 s (so the shared
/// updater's runs, every second frame, are 1/32 s apart exactly), and a 1080×2280 screen canvas.
/// </summary>
public abstract class UiHost
{
    public const float FRAME = 1f / 64f;
    public static readonly Vector2 Centre = new(540f, 1140f);

    protected readonly GameHost host = GameHost.Create();
    protected readonly InputSimulator input;
    protected readonly Canvas canvas;
    protected readonly RecordingTracker tracker = new();

    protected UiHost()
    {
        Screen.SetSize(1080, 2280);
        HostRuntime.Install(host);
        UiRuntime.Install(host, new NullRenderBackend());
        input = new InputSimulator(host);
        PanecraftServices.Tracker = tracker;
        var go = GameObject.CreateUI("canvas");
        go.AddComponent<CanvasScaler>();
        canvas = go.AddComponent<Canvas>();
    }

    /// <summary>Steps until the shared updater has run <paramref name="runs"/> more times (from an even frame).</summary>
    protected void Runs(int runs = 1) => host.RunFrames(runs * 2, FRAME);

    protected RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = GameObject.CreateUI(name).RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A 300×120 button with an image at <paramref name="position"/> from the screen's centre.</summary>
    protected ExButton Button(ExSelectableTransition? transition = null, string name = "button", Vector2 position = default)
    {
        var rt = Rect(name, canvas.Transform, position, new Vector2(300f, 120f));
        rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<ExButton>();
        if (transition is not null)
        {
            // Set before the first enable, as a scene would author it.
            rt.GameObject.SetActive(false);
            button.currentMode = ExSelectable.Mode.Extension;
            button.customTransition = transition;
            rt.GameObject.SetActive(true);
        }
        return button;
    }

    protected static PointerEventData Click(PointerButton button = PointerButton.Left) => new() { Button = button };

    public sealed class RecordingTracker : IUiClickTracker
    {
        public readonly List<(string? Placement, string? Name)> Clicks = new();

        public void TrackClick(string? placement, string? buttonName) => Clicks.Add((placement, buttonName));
    }
}
