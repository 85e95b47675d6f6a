using System.Text.Json.Serialization;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.UI;

namespace Sensa;

/// <summary>Drives a graphic's alpha, keeping its colour.</summary>
public sealed class GraphicAlphaFeel : FeelActionFloat
{
    public GraphicReference graphic = new();

    [JsonIgnore]
    public override float CurrentValue => graphic.Get(Root)?.Color.A ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (graphic.Get(Root) is { } g)
            g.Color = g.Color.WithAlpha(value);
    }
}

/// <summary>Drives a graphic's colour (images and texts alike).</summary>
public sealed class GraphicColorFeel : FeelActionColor
{
    public GraphicReference graphic = new();

    [JsonIgnore]
    public override Color CurrentValue => graphic.Get(Root)?.Color ?? default;

    public override void ExecuteValue(Color value)
    {
        if (graphic.Get(Root) is { } g)
            g.Color = value;
    }
}

/// <summary>Drives a layout element's preferred height.</summary>
public sealed class PreferHeightFeel : FeelActionFloat
{
    public LayoutElementReference targetObjectReference = new();

    [JsonIgnore]
    public override float CurrentValue => targetObjectReference.Get(Root)?.PreferredHeight ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (targetObjectReference.Get(Root) is { } element)
            element.PreferredHeight = value;
    }
}

/// <summary>Drives a layout element's preferred width.</summary>
public sealed class PreferWidthFeel : FeelActionFloat
{
    public LayoutElementReference targetObjectReference = new();

    [JsonIgnore]
    public override float CurrentValue => targetObjectReference.Get(Root)?.PreferredWidth ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (targetObjectReference.Get(Root) is { } element)
            element.PreferredWidth = value;
    }
}

/// <summary>
/// Drives a canvas group's alpha. A group at alpha 0 stops taking input; any alpha above 0 takes it again.
/// </summary>
public sealed class CanvasGroupAlphaFeel : FeelActionFloat
{
    public CanvasGroupReference canvasGroup = new();

    [JsonIgnore]
    public override float CurrentValue => canvasGroup.Get(Root)?.Alpha ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (canvasGroup.Get(Root) is not { } group)
            return;
        group.Alpha = value;
        var visible = value > 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }
}

/// <summary>Drives an image's fill amount.</summary>
public sealed class ImageFillAmountFeel : FeelActionFloat
{
    public ImageReference image = new();

    [JsonIgnore]
    public override float CurrentValue => image.Get(Root)?.FillAmount ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (image.Get(Root) is { } target)
            target.FillAmount = value;
    }
}

/// <summary>Shows a sprite on an image; the pass start already shows it, before the action's delay.</summary>
public sealed class ImageSpriteFeel : FeelBaseAction, IPreviewEditorAction
{
    public ImageReference image = new();

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? sprite;

    protected override void EnterFeel() => Show();

    public void Sample(float time, float previousTime) => Show();

    public override void StopFeel()
    {
    }

    private void Show()
    {
        if (image.Get(Root) is { } target)
            target.Sprite = sprite;
    }
}
