using Spindle.Host.Assets;

namespace Spindle.Game.LiveOps.Core;

/// <summary>Base of every live-operations feature's settings asset.</summary>
public abstract class LiveOpsSetting : DataAsset
{
}

public enum LinkedType
{
    All = 0,
    Root = 1,
    Child = 2,
    Parent = 3,
}

/// <summary>Marks a field whose entries the settings editor links to others by id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LinkedIDAttribute : Attribute
{
    public LinkedIDAttribute(string id)
        : this(id, LinkedType.All, false)
    {
    }

    public LinkedIDAttribute(string id, LinkedType type)
        : this(id, type, false)
    {
    }

    public LinkedIDAttribute(string id, LinkedType type, bool padIndex)
    {
        this.id = id;
        linkedType = type;
        this.padIndex = padIndex;
    }

    public string id { get; }

    public LinkedType linkedType { get; }

    public bool padIndex { get; }
}

/// <summary>Marks a container of linked entries for the settings editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LinkedContainerAttribute : Attribute
{
}

/// <summary>Marks an object field that must implement <see cref="HandleType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LiveOpsInterfaceAttribute : Attribute
{
    public LiveOpsInterfaceAttribute(Type handleType) => HandleType = handleType;

    public Type HandleType { get; }
}
