namespace Spindle.Host.Scenes;

/// <summary>A loaded set of root objects. Scenes are built by code registered under their name.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Registration order of the scene's builder; -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True while the builder runs: objects made then wake up together once it is done.</summary>
    internal bool IsBuilding { get; set; }

    public int RootCount => RootList.Count;

    /// <summary>The top-level object at <paramref name="index"/>, in the scene's order.</summary>
    public GameObject GetRootAt(int index) => RootList[index];

    public GameObject[] GetRootGameObjects() => RootList.ToArray();

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(RootList);

    public override string ToString() => Name;
}
