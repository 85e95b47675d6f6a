using System.Collections.Concurrent;
using System.Reflection;

namespace Stagewise.Elements;

/// <summary>Finds element definition classes by name among the loaded assemblies.</summary>
internal static class ElementTypes
{
    private static readonly ConcurrentDictionary<string, Type> cache = new(StringComparer.Ordinal);

    /// <summary>The class by full or short name; none unless it is a concrete element definition class.</summary>
    public static Type? Find(string name)
    {
        if (cache.TryGetValue(name, out var known))
            return known;
        // Misses are not kept: the assembly holding the class may load later.
        var found = Search(name);
        if (found is not null)
            cache[name] = found;
        return found;
    }

    private static Type? Search(string n)
    {
        Type? shortMatch = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = Array.FindAll(e.Types, t => t is not null)!;
            }
            foreach (var type in types)
            {
                if (type.IsAbstract || !typeof(StagewiseElement).IsAssignableFrom(type))
                    continue;
                if (type.FullName == n)
                    return type;
                if (type.Name == n)
                    shortMatch ??= type;
            }
        }
        return shortMatch;
    }
}
