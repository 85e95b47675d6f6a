using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Blipmark;

/// <summary>
/// The graphic a lit dot shows, taken from a pool shared by all dots and given back when the dot goes
/// dark; new ones are copies of the controller's templates. While shown it plays its loop animation.
/// </summary>
public abstract class PingGraphic : Component
{
    public GraphicType graphicType;

    /// <summary>An idle graphic of the type (or a new copy) moved under <paramref name="parent"/> and shown; null without a controller.</summary>
    public static PingGraphic? Take(GraphicType type, Transform parent)
    {
        var state = BlipmarkState.Current;
        PingGraphic? graphic = null;
        if (state.Pool.TryGetValue(type, out var idle))
        {
            while (graphic is null && idle.TryDequeue(out var next))
            {
                if (next.IsAlive)
                    graphic = next;
            }
        }
        if (graphic is null)
        {
            var controller = PingController.Instance;
            var template = type == GraphicType.Upgrade ? controller?.upgradeGraphic : controller?.dotGraphic;
            if (controller is null || template is null)
            {
                Log.Warning($"Blipmark: no {type} graphic to show (no dot controller or template).");
                return null;
            }
            graphic = GameObject.Instantiate(template, controller.GraphicParent());
            graphic.graphicType = type;
            graphic.GameObject.SetActive(false);
        }
        graphic.Transform.SetParent(parent, worldPositionStays: false);
        graphic.Transform.LocalScale = Vector3.One;
        graphic.Transform.LocalPosition = Vector3.Zero;
        graphic.GameObject.SetActive(true);
        return graphic;
    }

    /// <summary>Puts a graphic back in the pool, hidden under the controller.</summary>
    public static void Return(PingGraphic graphic)
    {
        var pool = BlipmarkState.Current.Pool;
        if (!pool.TryGetValue(graphic.graphicType, out var idle))
        {
            idle = new Queue<PingGraphic>(BlipmarkState.QUEUE_CAPACITY);
            pool[graphic.graphicType] = idle;
        }
        idle.Enqueue(graphic);
        if (PingController.Instance is { } controller)
            graphic.Transform.SetParent(controller.GraphicParent(), worldPositionStays: false);
        graphic.GameObject.SetActive(false);
    }
}
