using System.Text.Json.Serialization;
using Spindle.Host.Rendering;

namespace Sensa;

/// <summary>
/// How camera actions find their camera: the cached one while it lives, else the host's main camera
/// or the one registered under the number, cached again.
/// </summary>
internal static class CameraChoice
{
    public static Camera? Pick(ref Camera? cached, bool useMainCamera, int cameraID)
    {
        if (cached is { IsAlive: true })
            return cached;
        cached = useMainCamera ? Camera.Main : CameraContainer.GetCamera(cameraID)?.Camera;
        return cached;
    }
}

/// <summary>Drives a camera's field of view.</summary>
public sealed class CameraFieldOfViewFeel : FeelActionFloat
{
    public bool useMainCamera = true;

    public int cameraID;

    private Camera? _camera;

    [JsonIgnore]
    public override float CurrentValue => CameraChoice.Pick(ref _camera, useMainCamera, cameraID)?.FieldOfView ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (CameraChoice.Pick(ref _camera, useMainCamera, cameraID) is { } camera)
            camera.FieldOfView = value;
    }
}

/// <summary>Drives a camera's orthographic size (half its visible height).</summary>
public sealed class CameraOrthographicSizeFeel : FeelActionFloat
{
    public bool useMainCamera = true;

    public int cameraID;

    private Camera? _camera;

    [JsonIgnore]
    public override float CurrentValue => CameraChoice.Pick(ref _camera, useMainCamera, cameraID)?.OrthographicSize ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (CameraChoice.Pick(ref _camera, useMainCamera, cameraID) is { } camera)
            camera.OrthographicSize = value;
    }
}
