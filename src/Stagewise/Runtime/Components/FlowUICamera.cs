using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Stagewise.Internal;

namespace Stagewise.Components;

/// <summary>Names the camera every screen canvas draws with.</summary>
public sealed class FlowUICamera : Component
{
    public static Camera? instance { get => FlowState.Current.UICamera; set => FlowState.Current.UICamera = value; }

    protected override void Awake() => instance = GetComponent<Camera>();
}
