namespace Spindle.Game.PerformanceTracker;

/// <summary>One user property: its name is the member name of <see cref="user_properties"/>.</summary>
public struct USER_PROPERTIES : IUserPropertiesConvert
{
    public USER_PROPERTIES_TYPE user_properties;
    public string? value;

    public USER_PROPERTIES(USER_PROPERTIES_TYPE type, string value)
    {
        user_properties = type;
        this.value = value;
    }

    public readonly void ToUserProperty(out string propertyName, out string propertyValue)
    {
        propertyName = user_properties.ToString();
        propertyValue = value ?? string.Empty;
    }
}
