using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// The cameras feedback actions can find by number. The list lives in the host's
/// <see cref="SensaRuntime"/>, so a new host starts with none.
/// </summary>
public static class CameraContainer
{
    public static IReadOnlyList<CameraElement> Cameras => SensaRuntime.Current.Cameras;

    public static bool IsCameraRegistered(CameraElement element) => SensaRuntime.Current.Cameras.Contains(element);

    public static void RegisterCamera(CameraElement element)
    {
        var cameras = SensaRuntime.Current.Cameras;
        if (!cameras.Contains(element))
            cameras.Add(element);
    }

    public static void UnregisterCamera(CameraElement element) => SensaRuntime.Current.Cameras.Remove(element);

    /// <summary>The first registered element with that number, or null.</summary>
    public static CameraElement? GetCamera(int cameraID)
    {
        foreach (var element in SensaRuntime.Current.Cameras)
        {
            if (element.CameraID == cameraID)
                return element;
        }
        return null;
    }
}

/// <summary>Gives the camera on its object a number that camera actions can name; registered while enabled.</summary>
public sealed class CameraElement : Component
{
    public int cameraID;

    private Camera? _camera;

    public int CameraID
    {
        get => cameraID;
        set => cameraID = value;
    }

    public Camera? Camera
    {
        get
        {
            if (_camera is not { IsAlive: true })
                _camera = GetComponent<Camera>();
            return _camera;
        }
    }

    protected override void OnEnable() => CameraContainer.RegisterCamera(this);

    protected override void OnDisable() => CameraContainer.UnregisterCamera(this);
}
