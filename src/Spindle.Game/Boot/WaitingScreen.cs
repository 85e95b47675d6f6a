using System.Numerics;
using Spindle.Game.Scenes;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Loading;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Boot;

/// <summary>The waiting screen (while the store answers): the game dimmed, a turning ring of stitches and a line of text.</summary>
public static class WaitingScreen
{
    /// <summary>"Please wait…"</summary>
    public const string TEXT_ENTRY = "loading_wait";
    public static readonly Color DIM = new(0.1f, 0.07f, 0.16f, 0.55f);

    public static DisplayLoading Build(Transform holder)
    {
        var root = UiBuild.Stretch("Waiting", holder);
        UiBuild.Image(UiBuild.Stretch("Backdrop", root), null, DIM).RaycastTarget = true;
        var art = SpriteAtlas.Load("Art/store");
        // Above the middle: a store's sheet rising from the bottom leaves it in sight.
        var spinner = UiBuild.Rect("Spinner", root, new Vector2(0.5f, 0.66f), new Vector2(0.5f, 0.66f), new Vector2(-110f, -70f), new Vector2(110f, 150f));
        UiBuild.Image(spinner, art?.GetSprite("wait_spinner"), Color.White);
        spinner.GameObject.AddComponent<Spin>();
        UiBuild.LocalizedText(UiBuild.Rect("Text", root, new Vector2(0.1f, 0.66f), new Vector2(0.9f, 0.66f), new Vector2(0f, -190f), new Vector2(0f, -100f)), TEXT_ENTRY, 58f, Color.White, UiBuild.BOLD);
        var screen = root.GameObject.AddComponent<DisplayLoading>();
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>Turns its object on real time, so a paused or sped-up game does not change it.</summary>
    public sealed class Spin : Component
    {
        public const float DEGREES_PER_SECOND = -240f;

        protected override void Update()
        {
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, (angles.Z + DEGREES_PER_SECOND * Time.UnscaledDeltaTime) % 360f);
        }
    }
}
