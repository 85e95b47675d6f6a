namespace Spindle.Game.Core.GameUtilities;

/// <summary>Marks a 64-bit field that holds a date packed as yyyyMMddHHmmss (authoring only).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LongDateTimeAttribute : Attribute
{
    public LongDateTimeAttribute(bool isUTC)
    {
        IsUTC = isUTC;
    }

    public bool IsUTC { get; }
}
