using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

public static class CameraExtension
{
    /// <summary>The first enabled camera whose object is named <paramref name="name"/>.</summary>
    public static Camera? getCameraByName(string name)
    {
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.IsActiveAndEnabled && string.Equals(camera.GameObject.Name, name, StringComparison.Ordinal))
                return camera;
        }
        return null;
    }
}
