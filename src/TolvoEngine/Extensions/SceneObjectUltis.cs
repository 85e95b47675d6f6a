using Spindle.Host.Scenes;

namespace TolvoEngine.Extensions;

public static class SceneObjectUltis
{
    public static T GetOrAddComponent<T>(this GameObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>Whether this runs inside a scene editor; the game never does.</summary>
    public static bool IsEditor() => false;
}
