using System.Text.Json.Serialization;

namespace Stagewise.Elements;

/// <summary>Every element definition of the game, one per element class.</summary>
public sealed class ElementCollection
{
    [JsonConverter(typeof(ElementArrayConverter))]
    public StagewiseElement[] elements = [];

    /// <summary>The first definition of the class, and only when it is included in the build.</summary>
    public StagewiseElement? GetElement(Type type)
    {
        foreach (var element in elements)
        {
            if (element is not null && element.elementType == type)
                return element.includeInBuild ? element : null;
        }
        return null;
    }

    public bool TryGetElement(Type type, out StagewiseElement? element)
    {
        element = GetElement(type);
        return element is not null;
    }

    public StagewiseElement? GetIndex(int index) => index >= 0 && index < elements.Length ? elements[index] : null;

    /// <summary>Authoring: inserts after the first definition of the same class, or appends.</summary>
    public void GenerateElement(StagewiseElement element)
    {
        var list = new List<StagewiseElement>(elements);
        var at = list.FindIndex(e => e is not null && e.GetType() == element.GetType());
        if (at >= 0)
            list.Insert(at + 1, element);
        else
            list.Add(element);
        elements = list.ToArray();
    }

    /// <summary>Authoring: drops missing entries; true when any was dropped.</summary>
    public bool VerifyData()
    {
        var list = new List<StagewiseElement>(elements.Length);
        foreach (var element in elements)
        {
            if (element is not null)
                list.Add(element);
        }
        var removed = list.Count != elements.Length;
        elements = list.ToArray();
        return removed;
    }
}
