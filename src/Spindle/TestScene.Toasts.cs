using Spindle.Game.UI.Toast;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle;

/// <summary>The game's toasts over the test scene: one every few seconds, growing in, rising and fading.</summary>
public static partial class TestScene
{
    public static readonly string[] ToastTexts = ["Life is full.", "Not enough coins!", "Purchase complete"];

    private static void AddToasts()
    {
        ToastCanvas.Build(null);
        new GameObject("Toast Loop").AddComponent<ToastLoop>();
    }

    /// <summary>Shows the next toast text every <see cref="INTERVAL"/> real seconds, the first at once.</summary>
    private sealed class ToastLoop : Component
    {
        public const float INTERVAL = 1.2f;

        private float wait;
        private int next;

        protected override void Update()
        {
            wait -= Time.UnscaledDeltaTime;
            if (wait > 0f)
                return;
            wait = INTERVAL;
            ToastManager.Dynamic(ToastTexts[next++ % ToastTexts.Length], AudioType.None);
        }
    }
}
