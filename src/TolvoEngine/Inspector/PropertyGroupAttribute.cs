namespace TolvoEngine.Inspector;

/// <summary>
/// Puts a serialized field into a named group of an inspector. When several fields name the same
/// group, the inspector merges their attributes into one with <see cref="CombineValuesWith"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class PropertyGroupAttribute : Attribute
{
    protected PropertyGroupAttribute(string groupPath)
    {
        GroupPath = groupPath ?? string.Empty;
    }

    /// <summary>The group's path, parts separated by '/'.</summary>
    public string GroupPath { get; }

    /// <summary>Folds another attribute of the same group into this one.</summary>
    public void CombineValuesWith(PropertyGroupAttribute other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!string.Equals(GroupPath, other.GroupPath, StringComparison.Ordinal))
            throw new ArgumentException($"Only attributes of one group merge ('{GroupPath}' and '{other.GroupPath}').", nameof(other));
        CombineValuesWithImpl(other);
    }

    protected virtual void CombineValuesWithImpl(PropertyGroupAttribute other)
    {
    }
}
