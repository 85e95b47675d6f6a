using Spindle.Host.Scenes;

namespace TolvoEngine.Extensions;

/// <summary>Scene-object and component helpers. "Scripts" are the components other than the transform.</summary>
public static class SceneObjectExtensions
{
    public const string NOT_AN_INTERFACE = "Specified type is not an interface!";

    /// <summary>The object's first script whose type implements interface <typeparamref name="T"/>.</summary>
    public static T? GetInterface<T>(this GameObject obj) where T : class
    {
        RequireInterface<T>();
        return FirstScript<T>(obj.GetComponents<Component>());
    }

    /// <summary>The same over the object and its active descendants.</summary>
    public static T? GetInterfaceInChildren<T>(this GameObject obj) where T : class
    {
        RequireInterface<T>();
        return FirstScript<T>(obj.GetComponentsInChildren<Component>());
    }

    public static List<T> GetInterfaces<T>(this GameObject obj) where T : class
    {
        RequireInterface<T>();
        return Scripts<T>(obj.GetComponents<Component>());
    }

    public static List<T> GetInterfacesInChildren<T>(this GameObject obj) where T : class
    {
        RequireInterface<T>();
        return Scripts<T>(obj.GetComponentsInChildren<Component>());
    }

    /// <summary>Destroys every child object; they go at the end of the frame.</summary>
    public static void DestroyAllChildren(this GameObject obj)
    {
        var t = obj.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(t.GetChild(i).GameObject);
    }

    public static void SetLayerRecursively(this GameObject obj, int layer)
    {
        obj.Layer = layer;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            SetLayerRecursively(t.GetChild(i).GameObject, layer);
    }

    /// <summary>From the last element down: removes those satisfying <paramref name="matchClean"/>, returns the first other one satisfying <paramref name="match"/>.</summary>
    public static T? FindAndClean<T>(this List<T> list, Predicate<T> match, Predicate<T> matchClean)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (matchClean(e))
            {
                list.RemoveAt(i);
                continue;
            }
            if (match(e))
                return e;
        }
        return default;
    }

    /// <summary>The object's own <typeparamref name="T"/> (with <paramref name="includeSelf"/>), else the nearest ancestor's.</summary>
    public static T? GetComponentInParents<T>(this GameObject obj, bool includeSelf) where T : class
    {
        for (var t = includeSelf ? obj.Transform : obj.Transform.Parent; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public static bool IsDestroyed(this Component? component) => component is null || !component.IsAlive;

    /// <summary>The first object of the list that is not active itself.</summary>
    public static GameObject? findInActiveObject(this IEnumerable<GameObject?> list)
    {
        foreach (var go in list)
        {
            if (go is not null && !go.ActiveSelf)
                return go;
        }
        return null;
    }

    /// <summary>The types of the object's components, in order; none for a missing object.</summary>
    public static List<Type>? getAllComponentStringType(this GameObject? obj)
    {
        if (obj is null)
            return null;
        var types = new List<Type>();
        foreach (var c in obj.GetComponents<Component>())
            types.Add(c.GetType());
        return types;
    }

    public static List<string> convertStrings(this IEnumerable<Type> types)
    {
        var names = new List<string>();
        foreach (var t in types)
            names.Add(t.FullName ?? t.Name);
        return names;
    }

    private static void RequireInterface<T>()
    {
        if (!typeof(T).IsInterface)
            throw new ArgumentException(NOT_AN_INTERFACE);
    }

    private static T? FirstScript<T>(Component[] components) where T : class
    {
        foreach (var c in components)
        {
            if (c is not Transform && c is T match)
                return match;
        }
        return null;
    }

    private static List<T> Scripts<T>(Component[] components) where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is not Transform && c is T match)
                found.Add(match);
        }
        return found;
    }
}
