using Spindle.Host.Mathematics;

namespace Spindle.Host.Animation;

/// <summary>The posed parts of one skeletal animation, in draw order, with a tint over all of them.</summary>
public sealed class Skeleton
{
    private readonly SkeletonPart[] parts;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        parts = new SkeletonPart[data.Parts.Length];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = new SkeletonPart(data.Parts[i]);
        Array.Sort(parts, static (a, b) => a.Data.Order.CompareTo(b.Data.Order));
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    /// <summary>Parts in draw order.</summary>
    public IReadOnlyList<SkeletonPart> Parts => parts;

    /// <summary>Multiplies every part's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public void SetColor(Color color) => Color = color;

    public SkeletonPart? FindPart(string name)
    {
        foreach (var p in parts)
        {
            if (p.Name == name)
                return p;
        }
        return null;
    }

    public void SetToSetupPose()
    {
        foreach (var p in parts)
        {
            p.Position = p.Data.Position;
            p.Rotation = p.Data.Rotation;
            p.Scale = p.Data.Scale;
            p.Color = p.Data.Color;
            p.Sprite = Data.FindSprite(p.Data.Sprite);
        }
    }

    /// <summary>Poses are relative to the skeleton's object, so there is nothing to propagate; kept for callers that expect the step.</summary>
    public void UpdateWorldTransform()
    {
    }

    /// <summary>Poses the parts the clip keys at <paramref name="time"/> seconds into it.</summary>
    public void Apply(KeyframeClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            var part = FindPart(track.Path);
            if (part is null)
                continue;
            if (track.TrySamplePosition(time, out var position))
                part.Position = position;
            if (track.TrySampleRotation(time, out var rotation))
                part.Rotation = rotation;
            if (track.TrySampleScale(time, out var scale))
                part.Scale = scale;
            if (track.TrySampleColor(time, out var color))
                part.Color = color;
            var sprite = track.SampleSprite(time);
            if (sprite is not null)
                part.Sprite = Data.FindSprite(sprite);
        }
    }
}
