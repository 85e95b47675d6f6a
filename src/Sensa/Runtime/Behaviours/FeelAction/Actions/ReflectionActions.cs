using System.Numerics;
using System.Text.Json.Serialization;

namespace Sensa;

/// <summary>Drives a named float member of a component.</summary>
public sealed class ReflectionFloatFeel : FeelActionFloat
{
    public ReflectedMember targetMember = new();

    [JsonIgnore]
    public override float CurrentValue => targetMember.GetFloat(Root);

    public override void ExecuteValue(float value) => targetMember.Set(Root, value);
}

/// <summary>Drives a named 2-vector member of a component.</summary>
public sealed class ReflectionVector2Feel : FeelActionVector2
{
    public ReflectedMember targetMember = new();

    [JsonIgnore]
    public override Vector2 CurrentValue => targetMember.GetVector2(Root);

    public override void ExecuteValue(Vector2 value) => targetMember.Set(Root, value);
}

/// <summary>Drives a named 3-vector member of a component.</summary>
public sealed class ReflectionVector3Feel : FeelActionVector3
{
    public ReflectedMember targetMember = new();

    [JsonIgnore]
    public override Vector3 CurrentValue => targetMember.GetVector3(Root);

    public override void ExecuteValue(Vector3 value) => targetMember.Set(Root, value);
}
