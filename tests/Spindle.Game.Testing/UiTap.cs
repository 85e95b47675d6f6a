using System.Numerics;
using Panecraft;
using Spindle.Host.Testing;
using Spindle.Host.Input;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Testing;

/// <summary>Taps on screen canvases as a player makes them: at the centre of what is drawn, through the host's input.</summary>
public static class UiTap
{
    /// <summary>Screen pixels (y up) of the centre of <paramref name="target"/>'s rectangle on its (overlay) canvas.</summary>
    public static Vector2 CentreOf(Component target)
    {
        var rect = target.GameObject.RectTransform;
        Harness.Require(rect is not null, $"{target.Name} is not on a canvas");
        Canvas.ForceUpdateCanvases();
        return RectTransformUtility.ScreenBounds(rect!, Canvas.FindFor(target.GameObject)?.EventCamera).Center;
    }

    /// <summary>A tap (down, then up a frame later) on the centre of <paramref name="target"/>.</summary>
    public static void Tap(InputSimulator input, Component target) => input.Tap(CentreOf(target));

    /// <summary>
    /// Taps <paramref name="button"/> and steps until its click is raised (a pressing button raises it when
    /// its press lands); answers whether it clicked within <paramref name="maxFrames"/>.
    /// </summary>
    public static bool Press(InputSimulator input, ExButton button, int maxFrames = 60)
    {
        var clicked = false;
        void Heard() => clicked = true;
        button.onClick.AddListener(Heard);
        try
        {
            input.Tap(CentreOf(button));
            return clicked || input.Host.RunUntil(() => clicked, maxFrames);
        }
        finally
        {
            button.onClick.RemoveListener(Heard);
        }
    }
}
