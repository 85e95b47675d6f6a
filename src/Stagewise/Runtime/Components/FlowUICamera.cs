using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Stagewise.Components;

/// <summary>Names the camera every screen canvas draws with.</summary>
public sealed class FlowUICamera : Component
{
    public static Camera? instance { get; set; }

    protected override void Awake() => instance = GetComponent<Camera>();
}
