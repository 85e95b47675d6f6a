/*
 * Switches between music cues by index: Play starts the chosen cue, asks others still playing to
 * finish, and fades the music volume up through the AudioManager given to Initialization.
 * Repeating the current index does nothing, and without a manager the cue plays with no volume
 * fade.
 */
using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Tweening;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>The game's music tracks; asking for another track crossfades to it through the audio manager.</summary>
public sealed class BackgroundMusic : DataAsset
{
    public const float FADE_IN = 1.5f;

    [JsonIgnore]
    public AudioCue[] backgroundCues = [];

    /// <summary>The music volume a new track fades up to.</summary>
    public float volumeValue = 1f;

    [JsonIgnore]
    public AudioManager? manager;

    /// <summary>
    /// −1 means no track has been chosen, so StopAudio does nothing and the first valid index is
    /// accepted.
    /// </summary>
    public int currentIndex = -1;

    public void Initialization(AudioManager audioManager)
    {
        manager = audioManager;
        currentIndex = -1;
    }

    public void Play(int index)
    {
        if (index == currentIndex)
            return;
        if (index < 0 || index >= backgroundCues.Length)
        {
            Log.Warning("Background music has no track " + index);
            return;
        }
        currentIndex = index;
        for (var i = backgroundCues.Length - 1; i >= 0; i--)
        {
            var cue = backgroundCues[i];
            if (i == index)
            {
                cue.PlayAudioCue();
                // At music volume 0 no fade starts, so muted music stays muted. Otherwise the
                // level drops to 0 and climbs to volumeValue, not to its former level.
                if (manager is { } audio && audio.MusicVolume() > 0f)
                {
                    audio.ChangeMusicVolume(0f);
                    Tweens.To(audio.MusicVolume, audio.ChangeMusicVolume, volumeValue, FADE_IN);
                }
            }
            else if (cue.IsPlaying())
            {
                cue.FinishAudioCue();
            }
        }
    }

    public void StopAudio()
    {
        if (currentIndex >= 0 && currentIndex < backgroundCues.Length)
            backgroundCues[currentIndex].FinishAudioCue();
    }
}
