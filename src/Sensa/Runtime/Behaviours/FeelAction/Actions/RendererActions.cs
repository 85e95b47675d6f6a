using System.Text.Json.Serialization;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Sensa;

/// <summary>Drives a sprite renderer's colour.</summary>
public sealed class SpriteRendererColor : FeelActionColor
{
    public SpriteRendererReference spriteRenderer = new();

    [JsonIgnore]
    public override Color CurrentValue => spriteRenderer.Get(Root)?.Color ?? default;

    public override void ExecuteValue(Color value)
    {
        if (spriteRenderer.Get(Root) is { } renderer)
            renderer.Color = value;
    }
}

/// <summary>Drives both ends of a line's colour; reads its start colour.</summary>
public sealed class LineRendererColor : FeelActionColor
{
    public LineRendererReference lineRenderer = new();

    [JsonIgnore]
    public override Color CurrentValue => lineRenderer.Get(Root)?.StartColor ?? default;

    public override void ExecuteValue(Color value)
    {
        if (lineRenderer.Get(Root) is not { } line)
            return;
        line.StartColor = value;
        line.EndColor = value;
    }
}

/// <summary>Drives both ends of a line's width; reads its start width.</summary>
public sealed class LineRendererWidth : FeelActionFloat
{
    public LineRendererReference lineRenderer = new();

    [JsonIgnore]
    public override float CurrentValue => lineRenderer.Get(Root)?.StartWidth ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (lineRenderer.Get(Root) is not { } line)
            return;
        line.StartWidth = value;
        line.EndWidth = value;
    }
}

/// <summary>Drives both ends of a trail's colour; reads its start colour.</summary>
public sealed class TrailRendererColor : FeelActionColor
{
    public TrailerReference trailRenderer = new();

    [JsonIgnore]
    public override Color CurrentValue => trailRenderer.Get(Root)?.StartColor ?? default;

    public override void ExecuteValue(Color value)
    {
        if (trailRenderer.Get(Root) is not { } trail)
            return;
        trail.StartColor = value;
        trail.EndColor = value;
    }
}

/// <summary>Drives both ends of a trail's width; reads its start width.</summary>
public sealed class TrailRendererWidth : FeelActionFloat
{
    public TrailerReference trailRenderer = new();

    [JsonIgnore]
    public override float CurrentValue => trailRenderer.Get(Root)?.StartWidth ?? 0f;

    public override void ExecuteValue(float value)
    {
        if (trailRenderer.Get(Root) is not { } trail)
            return;
        trail.StartWidth = value;
        trail.EndWidth = value;
    }
}

/// <summary>Shows a sprite on a sprite renderer when the loop starts.</summary>
public sealed class SpriteRendererSprite : FeelBaseAction
{
    public SpriteRendererReference spriteRenderer = new();

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? frame;

    protected override void EnterFeel()
    {
        if (spriteRenderer.Get(Root) is { } renderer)
            renderer.Sprite = frame;
    }

    /// <summary>Shows the sprite once <paramref name="time"/> has reached the action's delay.</summary>
    public void Sample(float time, float previousTime)
    {
        if (time >= timing.delay && spriteRenderer.Get(Root) is { } renderer)
            renderer.Sprite = frame;
    }

    public override void StopFeel()
    {
    }
}

/// <summary>Gives a renderer another shared material when the loop starts (set in code).</summary>
public sealed class RendererMaterial : FeelBaseAction
{
    public RendererReference renderer = new();

    [JsonIgnore]
    public Material? material;

    protected override void EnterFeel()
    {
        if (renderer.Get(Root) is { } target)
            target.SharedMaterial = material;
    }

    public override void StopFeel()
    {
    }
}
