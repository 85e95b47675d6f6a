namespace Spindle.Game.Core.InterfaceReference;

/// <summary>Names the interface an object field must implement (authoring only).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InterfaceReferenceAttribute : Attribute
{
    public InterfaceReferenceAttribute(Type referenceType)
    {
        ReferenceType = referenceType;
    }

    public Type ReferenceType { get; }
}
