using Spindle.Host.Scenes;

namespace Stagewise.Elements;

/// <summary>
/// The instance object of a scene element, placed in its scene. A kept (not released) scene hides its
/// other root objects while the handle is disabled and gives them their recorded flags back after.
/// </summary>
public sealed class SceneElementHandle : Component
{
    public struct RootState
    {
        public GameObject o;
        public bool isActive;
    }

    public ElementReleaseMode releaseMode;
    public RootState[]? activeData;

    public static GameObject Create(ElementReleaseMode releaseMode)
    {
        var go = new GameObject(nameof(SceneElementHandle));
        go.AddComponent<SceneElementHandle>().releaseMode = releaseMode;
        return go;
    }

    /// <summary>Records the scene's other roots with their own flags, once.</summary>
    public void GetSceneRootsIfNeed()
    {
        if (activeData is not null)
            return;
        var scene = GameObject.Scene;
        if (scene is null)
            return;
        var roots = scene.GetRootGameObjects();
        var states = new List<RootState>(roots.Length);
        foreach (var root in roots)
        {
            if (root != GameObject)
                states.Add(new RootState { o = root, isActive = root.ActiveSelf });
        }
        activeData = states.ToArray();
    }

    protected override void OnEnable()
    {
        if (activeData is null)
            return;
        for (var i = activeData.Length - 1; i >= 0; i--)
        {
            if (activeData[i].o.IsAlive)
                activeData[i].o.SetActive(activeData[i].isActive);
        }
    }

    protected override void OnDisable()
    {
        if (releaseMode == ElementReleaseMode.NONE_RELEASE)
            GetSceneRootsIfNeed();
        if (activeData is null)
            return;
        for (var i = activeData.Length - 1; i >= 0; i--)
        {
            if (activeData[i].o.IsAlive)
                activeData[i].o.SetActive(false);
        }
    }
}
