namespace Panecraft;

/// <summary>The sound a button transition plays when its press lands; the game's audio cues are ones.</summary>
public interface IClickSound
{
    /// <summary>Whether there is a sound to play.</summary>
    bool IsExits();

    void PlayAudioCue();
}
