using System.Collections;
using System.Numerics;
using Spindle.Host.Input;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Timing;
using Spindle.Host.UI.Immediate;

namespace Spindle.Game.Core.GUIDebug;

/// <summary>A developer panel that three quick taps in its own screen area open and close, with a close button.</summary>
public abstract class OpenByClickDebug : BaseDebug
{
    public const float TAP_WINDOW = 0.5f;
    public const float SLIDE_TIME = 0.2f;
    public const string CLOSE = "X";

    public int countTap;
    public float timeTap;

    /// <summary>Where the taps count: screen pixels, origin at the top left.</summary>
    public abstract Rect ClickRect { get; }

    public virtual void OnVisibility()
    {
    }

    protected override void DrawGUI(Rect rect)
    {
        var size = DebugStyles.dSize(65f);
        if (GUI.Button(new Rect(rect.Width - DebugStyles.dSize(75f), DebugStyles.dSize(35f), size, size), CLOSE, DebugStyles.ButtonStyle))
            enableGUI = false;
    }

    protected override void Update()
    {
        foreach (ref readonly var e in GameInput.Events)
        {
            if (e.Type != InputEventType.PointerDown || e.Button != PointerButton.Left)
                continue;
            var fromTop = new Vector2(e.Position.X, Screen.Height - e.Position.Y);
            if (ClickRect.Contains(fromTop))
                CountTap((float)Time.Elapsed);
        }
    }

    private void CountTap(float t)
    {
        if (t - timeTap < TAP_WINDOW)
        {
            timeTap = t;
            countTap++;
            if (countTap == 3)
            {
                enableGUI = !enableGUI;
                countTap = 0;
                if (enableGUI)
                    OnVisibility();
            }
            return;
        }
        timeTap = t;
        countTap = 1;
    }

    /// <summary>The tap count a tap at <paramref name="t"/> would make.</summary>
    public int TimeTap(float t) => t - timeTap < TAP_WINDOW ? countTap + 1 : 1;

    public static float EaseOutSine(float p) => Math.Clamp(MathF.Sin(p * MathF.PI / 2f), 0f, 1f);

    /// <summary>Slides the panel from <paramref name="start"/> to <paramref name="end"/> in <see cref="SLIDE_TIME"/> seconds.</summary>
    public IEnumerator IEVisibility(Vector2 start, Vector2 end)
    {
        var p = 0f;
        while (true)
        {
            // Held at 1: past it the sine falls again and the panel would stop short of its place.
            p = MathF.Min(p + Time.DeltaTime / SLIDE_TIME, 1f);
            offset = start + (end - start) * EaseOutSine(p);
            if (p >= 1f)
                yield break;
            yield return null;
        }
    }
}
