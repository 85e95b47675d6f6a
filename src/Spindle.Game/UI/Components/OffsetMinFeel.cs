using System.Numerics;
using System.Text.Json.Serialization;
using Sensa;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Components;

/// <summary>A feedback action that drives a rectangle's lower-left offset.</summary>
public sealed class OffsetMinFeel : FeelActionVector2
{
    public const string MENU_PATH = "UI/RectTransform/Offset Min";

    [JsonIgnore]
    public RectTransform? targetTransform;

    [JsonIgnore]
    public override Vector2 CurrentValue => targetTransform?.OffsetMin ?? Vector2.Zero;

    public override void ExecuteValue(Vector2 value)
    {
        if (targetTransform is not null)
            targetTransform.OffsetMin = value;
    }

    /// <summary>Lists the action where feedback lists can name it.</summary>
    public static void Register(SensaActionRegistry registry)
    {
        if (registry.FindType(MENU_PATH) is null)
            registry.Register<OffsetMinFeel>(MENU_PATH);
    }
}
