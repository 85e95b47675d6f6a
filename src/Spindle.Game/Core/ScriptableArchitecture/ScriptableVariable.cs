using System.Text.Json.Serialization;
using Spindle.Host.Assets;

namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>One shared value. Writes notify nobody: readers look it up when they need it.</summary>
public class ScriptableVariable<T> : DataAsset
{
    [JsonInclude]
    private T _value = default!;

    [JsonIgnore]
    public T Value => _value;

    public void SetValue(T value) => _value = value;

    public static implicit operator T(ScriptableVariable<T> variable) => variable._value;

    public override string ToString() => _value?.ToString() ?? string.Empty;
}
