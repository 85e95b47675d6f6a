using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Toast;

/// <summary>
/// Short text messages over every screen. Toast texts are pooled (first in, first out) and grow into
/// view through their own animation; the canvas shows while at least one toast does.
/// </summary>
public sealed class ToastManager : Component
{
    public const int INITIAL_POOL = 3;

    private static ToastManager? instance { get => GameState.Current.Toasts; set => GameState.Current.Toasts = value; }
    private static int toastCount { get => GameState.Current.ToastCount; set => GameState.Current.ToastCount = value; }

    public ToastDynamicText? dynamicTextTemplate;
    /// <summary>Played with a <see cref="AudioType.NotEnough"/> toast.</summary>
    public AudioCue? notEnoughCue;

    private readonly Queue<ToastDynamicText> toastDynamicPools = new(INITIAL_POOL);

    public static ToastManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>Toasts on screen now.</summary>
    public static int ToastCount => toastCount;

    /// <summary>Idle toast texts waiting in the pool.</summary>
    public int Idle => toastDynamicPools.Count;

    /// <summary>Shows <paramref name="text"/> as a toast, with the cue of <paramref name="type"/>.</summary>
    public static void Dynamic(string text, AudioType type)
    {
        if (Instance is not { } manager)
        {
            Log.Warning("Toast \"" + text + "\" has no toast canvas to show on");
            return;
        }
        if (type == AudioType.NotEnough)
            manager.notEnoughCue?.PlayAudioCue();
        if (GetDynamicText() is not { } toast)
            return;
        toast.SetText(text);
        toastCount++;
        if (toastCount == 1)
            manager.GameObject.SetActive(true);
    }

    /// <summary>The oldest idle toast text, or a new one from the template.</summary>
    public static ToastDynamicText? GetDynamicText()
    {
        if (Instance is not { } manager)
            return null;
        if (manager.toastDynamicPools.TryDequeue(out var idle))
            return idle;
        if (manager.dynamicTextTemplate is not { } template)
        {
            Log.Warning("ToastManager has no toast template");
            return null;
        }
        var copy = GameObject.Instantiate(template.GameObject, manager.Transform);
        return copy.GetComponent<ToastDynamicText>()!.Create(manager);
    }

    public void ReturnToPool(ToastDynamicText toast)
    {
        toastDynamicPools.Enqueue(toast);
        toastCount = Math.Max(toastCount - 1, 0);
        if (toastCount == 0)
            GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        instance = this;
        toastCount = 0;
        // Narrow screens keep the whole width; wide ones keep the height.
        if (GetComponent<CanvasScaler>() is { } scaler)
        {
            var reference = scaler.ReferenceResolution;
            scaler.MatchWidthOrHeight = (float)Screen.Width / Screen.Height < reference.X / reference.Y ? 0f : 1f;
        }
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
