using Spindle.Host.Assets;
using Spindle.Host.Rendering;
using System.Text.Json.Serialization;

namespace Spindle.Host.Animation;

/// <summary>
/// The states, clips and transitions an <see cref="Animator"/> plays, from code or JSON
/// ({"DefaultState", "States":[…], "Clips":[…], "Transitions":[…]}); sprites for sprite keys are given in code.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    public string DefaultState = string.Empty;

    public AnimatorState[] States = [];

    public KeyframeClip[] Clips = [];

    public AnimatorTransition[] Transitions = [];

    [JsonIgnore]
    public Sprite[] Sprites { get; set; } = [];

    public AnimatorState? FindState(int hash)
    {
        foreach (var s in States)
        {
            if (Animator.StringToHash(s.Name) == hash)
                return s;
        }
        return null;
    }

    /// <summary>The first clip with this name.</summary>
    public KeyframeClip? FindClip(string name) => ClipLookup.Clip(Clips, name);

    public Sprite? FindSprite(string name) => ClipLookup.Sprite(Sprites, name);

    public static AnimatorController? FromJson(string json, Sprite[]? sprites = null)
    {
        var asset = ClipLookup.Read<AnimatorController>(json, "Animator controller");
        if (asset is not null)
            asset.Sprites = sprites ?? [];
        return asset;
    }
}
