using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;

namespace Spindle.Host.Animation;

/// <summary>
/// A named animation: per part, keys of position, rotation, scale, colour and sprite over
/// <see cref="Length"/> seconds. Read from JSON as {"Name", "Length", "Tracks":[{"Path", "Position":[{"Time", "Value":{"X","Y","Z"}}], …}]}.
/// </summary>
public sealed class KeyframeClip
{
    public string Name = string.Empty;

    /// <summary>Seconds; a clip with no length set lasts until its last key.</summary>
    public float Length;

    public ClipTrack[] Tracks = [];

    /// <summary>The length, or the last key's time when none was set.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f)
                return Length;
            var last = 0f;
            foreach (var t in Tracks)
            {
                last = MathF.Max(last, LastTime(t.Position));
                last = MathF.Max(last, LastTime(t.Rotation));
                last = MathF.Max(last, LastTime(t.Scale));
                if (t.Color.Length > 0)
                    last = MathF.Max(last, t.Color[^1].Time);
                if (t.Sprite.Length > 0)
                    last = MathF.Max(last, t.Sprite[^1].Time);
            }
            return last;
        }
    }

    public ClipTrack? FindTrack(string path)
    {
        foreach (var t in Tracks)
        {
            if (t.Path == path)
                return t;
        }
        return null;
    }

    /// <summary>Clips from a JSON array of clips; bad text is logged and gives none.</summary>
    public static KeyframeClip[] FromJson(string json)
    {
        if (HostJson.TryDeserialize<KeyframeClip[]>(json, out var clips, out var error) && clips is not null)
            return clips;
        Log.Error($"Animation clips are not valid: {error}");
        return [];
    }

    private static float LastTime(Vector3Key[] keys) => keys.Length > 0 ? keys[^1].Time : 0f;

    public override string ToString() => Name;
}
