using Spindle.Host.Scenes;
using TolvoEngine.Runtime;

namespace TolvoEngine.Extensions;

/// <summary>Every component of a type in the loaded scenes, inactive ones included.</summary>
public static class SceneComponentExtension
{
    /// <summary>Scene by scene, root by root, each root and its descendants, inactive ones included.</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class
    {
        var found = new List<T>();
        GameObject.FindObjectsByType(found, includeInactive: true);
        return found;
    }

    /// <summary>Every script of the loaded scenes, gathered on first use and kept until <see cref="changeScene"/>.</summary>
    public static List<Component> Monos
    {
        get
        {
            var state = TolvoState.Current;
            if (state.Monos is null)
            {
                var all = FindObjectsOfTypeAll<Component>();
                all.RemoveAll(static c => c is Transform);
                state.Monos = all;
            }
            return state.Monos;
        }
    }

    public static void changeScene() => TolvoState.Current.Monos = null;
}
