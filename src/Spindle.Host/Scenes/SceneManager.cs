using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Scenes;

/// <summary>Loads, unloads and lists scenes. Scenes are code registered by name; the build index is registration order.</summary>
public static class SceneManager
{
    private static World world => HostState.Current.World;

    internal static World World => world;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => world.SceneLoaded += value;
        remove => world.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => world.SceneUnloaded += value;
        remove => world.SceneUnloaded -= value;
    }

    /// <summary>Registers the code that builds a scene; returns its build index.</summary>
    public static int RegisterScene(string name, Action<Scene> build) => world.RegisterScene(name, build);

    public static bool IsRegistered(string name) => world.FindBuilder(name) >= 0;

    public static int SceneCount => world.LoadedScenes.Count;

    public static Scene GetSceneAt(int index) => world.LoadedScenes[index];

    public static Scene GetActiveScene() => world.ActiveScene;

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
            return false;
        world.ActiveScene = scene;
        return true;
    }

    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in world.LoadedScenes)
        {
            if (s.Name == name)
                return s;
        }
        return null;
    }

    /// <summary>The scene that holds objects kept across single loads.</summary>
    public static Scene DontDestroyOnLoadScene => world.DontDestroyScene;

    /// <summary>Queues a load; it completes at the end of a later frame.</summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => world.QueueLoad(name, mode);

    public static SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var builders = world.Builders;
        var name = buildIndex >= 0 && buildIndex < builders.Count ? builders[buildIndex].Name : $"#{buildIndex}";
        return world.QueueLoad(name, mode);
    }

    /// <summary>
    /// The scene a game starts in, loaded at once before the first frame (as the engine loads build index 0
    /// at launch): its objects wake now and start in the first frame. Null (logged) when no scene has that index.
    /// </summary>
    public static Scene? LoadFirstScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= world.Builders.Count)
        {
            Log.Error($"Scene #{buildIndex} is not registered.");
            return null;
        }
        return world.LoadNow(buildIndex, LoadSceneMode.Single);
    }

    public static SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    public static SceneOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(buildIndex, mode);

    public static SceneOperation UnloadSceneAsync(Scene scene) => world.QueueUnload(scene);

    public static SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? null : world.QueueUnload(scene);
    }

    public static void MoveGameObjectToScene(GameObject root, Scene scene) => world.MoveToScene(root, scene);
}
