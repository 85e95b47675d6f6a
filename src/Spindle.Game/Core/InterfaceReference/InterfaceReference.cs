using System.Text.Json.Serialization;

namespace Spindle.Game.Core.InterfaceReference;

/// <summary>
/// A stored reference to an object that is used through one of its interfaces. Only the object is
/// stored; the interface view is checked on every read.
/// </summary>
public class InterfaceReference<TInterface, TObject>
    where TInterface : class
    where TObject : class
{
    [JsonInclude]
    private TObject? underlyingValue;

    public InterfaceReference()
    {
    }

    public InterfaceReference(TObject target)
    {
        underlyingValue = target;
    }

    public InterfaceReference(TInterface target)
    {
        underlyingValue = target as TObject;
    }

    [JsonIgnore]
    public TInterface? Value
    {
        get => underlyingValue is null || IsDestroyed(underlyingValue) ? null : underlyingValue as TInterface;
        set => underlyingValue = value as TObject;
    }

    [JsonIgnore]
    public TObject? UnderlyingValue
    {
        get => underlyingValue;
        set => underlyingValue = value;
    }

    // Engine objects that can be destroyed say so through this interface; anything else is alive while held.
    private static bool IsDestroyed(TObject target) => target is IDestroyable { IsDestroyed: true };
}

/// <summary>The form that holds any object.</summary>
public class InterfaceReference<TInterface> : InterfaceReference<TInterface, object>
    where TInterface : class
{
    public InterfaceReference()
    {
    }

    public InterfaceReference(TInterface target)
        : base(target)
    {
    }
}
