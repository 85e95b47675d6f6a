using Spindle.Host.Assets;
using Spindle.Host.Audio;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>What to play: a clip (or the next of a group) and whether it loops.</summary>
public abstract class AudioCueSO : DataAsset
{
    public bool looping;

    public virtual AudioClip? GetClip() => null;
}
