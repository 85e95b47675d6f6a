/*
 * Picks the next clip of a set and remembers the pick in two index fields, which the following
 * call reads to move on in order or to avoid a repeat. Sets of one clip or none are answered first
 * and leave those fields alone.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Audio;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>A set of clips played one at a time by a sequence rule.</summary>
public sealed class AudioClipsGroup
{
    public enum SequenceMode
    {
        Random = 0,
        RandomNoImmediateRepeat = 1,
        Sequential = 2,
    }

    public SequenceMode sequenceMode = SequenceMode.RandomNoImmediateRepeat;

    [JsonIgnore]
    public AudioClip[] audioClips = [];

    /// <summary>
    /// Despite the name, holds the index picked last; -1 means nothing has been picked yet.
    /// </summary>
    public int m_NextClipToPlay = -1;
    public int m_LastClipPlayed = -1;

    /// <summary>The random source; tests may set their own.</summary>
    [JsonIgnore]
    public Random random = GameState.Current.Random;

    public AudioClip? GetNextClip()
    {
        if (audioClips.Length == 1)
            return audioClips[0];
        if (audioClips.Length == 0)
            return null;
        int index;
        if (m_NextClipToPlay == -1)
        {
            index = sequenceMode == SequenceMode.Sequential ? 0 : random.Next(audioClips.Length);
        }
        else
        {
            switch (sequenceMode)
            {
                case SequenceMode.Sequential:
                    // Wraps at the end: with three clips, index 2 is followed by (2 + 1) % 3 = 0.
                    index = (m_NextClipToPlay + 1) % audioClips.Length;
                    break;
                // Draws until the index differs from the last one. This can end only because at
                // least two clips are present here.
                case SequenceMode.RandomNoImmediateRepeat:
                    do
                    {
                        index = random.Next(audioClips.Length);
                    }
                    while (index == m_LastClipPlayed);
                    break;
                default:
                    index = random.Next(audioClips.Length);
                    break;
            }
        }
        m_NextClipToPlay = index;
        m_LastClipPlayed = index;
        return audioClips[index];
    }
}
