using Spindle.Host.Scenes;

namespace Stagewise.Internal;

/// <summary>
/// The asset catalogue as the flow uses it: loads by key and template instantiation, each completing
/// through its callback on a later frame (none on failure), and release of instances it made.
/// </summary>
public interface IFlowCatalogue
{
    void LoadAsset<T>(string key, Action<T?> completed) where T : class;

    void InstantiateAsync(string key, Transform? parent, Action<GameObject?> completed);

    /// <summary>False when the catalogue did not make the instance (the caller destroys it then).</summary>
    bool ReleaseInstance(GameObject instance);
}
