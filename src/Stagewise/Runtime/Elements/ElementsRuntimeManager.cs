/*
 * Keeps the current host's open non-UI elements in a list owned by FlowState, so a new host starts
 * with an empty one. Entries are appended on add and searched from the end.
 */
using Stagewise.Internal;
namespace Stagewise.Elements;

/// <summary>The open plain elements, in opening order.</summary>
public static class ElementsRuntimeManager
{
    internal static List<StagewiseElement> elementsRuntime => FlowState.Current.Elements;

    public static IReadOnlyList<StagewiseElement> Elements => elementsRuntime;

    public static void AddElement(StagewiseElement definition) => elementsRuntime.Add(definition);

    /// <summary>
    /// Takes out at most one entry; an absent definition leaves the list unchanged.
    /// </summary>
    public static void RemoveElement(StagewiseElement definition) => elementsRuntime.Remove(definition);

    /// <summary>The most recently added entry of the type.</summary>
    public static StagewiseElement? GetElement(Type type)
    {
        for (var i = elementsRuntime.Count - 1; i >= 0; i--)
        {
            // The match is exact: an entry of a derived class is not found through its base type.
            if (elementsRuntime[i].elementType == type)
                return elementsRuntime[i];
        }
        return null;
    }
}
