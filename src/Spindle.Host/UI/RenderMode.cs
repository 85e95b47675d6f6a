namespace Spindle.Host.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in front of a camera at its plane distance, filling the camera's view.</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle placed in the world by its own transform.</summary>
    WorldSpace,
}
