/*
 * Plays a list of cues from one coroutine, each when its own countdown runs out. The countdown,
 * the played flag and the emitter live in the entries, so runs of the same component share them.
 * Stop and finish go through the entries and address the emitters stored there.
 */
using System.Collections;
using System.Numerics;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>A timed list of cues played from one start, each at its own delay.</summary>
public sealed class AudioCueSequence : AudioCueStarter
{
    public sealed class CueSequence
    {
        public float time;
        public AudioCueSO? cue;
        public SoundEmitter? soundEmitter;
        public float currentTime;
        public bool isExecute;
    }

    public CueSequence[] m_Sequences = [];
    public AudioCueEventChannelSO? m_AudioCueEventChannel;
    public AudioConfigurationSO? m_AudioConfiguration;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Ends a running sequence, so cues not yet due are not played.
        StopAllCoroutines();
    }

    public override void PlayAudioCue() => StartCoroutine(Run(null));

    public void PlayAudioCue(Vector3 position) => StartCoroutine(Run(position));

    private IEnumerator Run(Vector3? position)
    {
        foreach (var entry in m_Sequences)
        {
            entry.isExecute = false;
            entry.currentTime = entry.time;
        }
        // Each pass plays what is due, then counts down by one frame. With a delay of 0.5 and
        // frames of 0.2 the countdown goes 0.5, 0.3, 0.1, -0.1, so the cue plays on the fourth
        // pass. An empty list ends at once.
        while (!AllPlayed())
        {
            for (var i = m_Sequences.Length - 1; i >= 0; i--)
            {
                var entry = m_Sequences[i];
                if (entry.isExecute || entry.currentTime > 0f)
                    continue;
                // Without a given position, the object's place is read as each cue falls due, so
                // later cues follow a moving object.
                if (entry.cue is not null && m_AudioCueEventChannel is not null && m_AudioConfiguration is not null)
                    entry.soundEmitter = m_AudioCueEventChannel.RaisePlayEvent(entry.cue, m_AudioConfiguration, position ?? Transform.Position);
                // Set even when nothing could be played; otherwise an entry without a cue would
                // keep the loop running for ever.
                entry.isExecute = true;
            }
            foreach (var entry in m_Sequences)
                entry.currentTime -= Time.DeltaTime;
            yield return null;
        }
    }

    private bool AllPlayed()
    {
        foreach (var entry in m_Sequences)
        {
            if (!entry.isExecute)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Reaches only emitters already stored; the coroutine goes on. An entry keeps its emitter when
    /// the channel answers false.
    /// </summary>
    public void StopAudioCue()
    {
        for (var i = m_Sequences.Length - 1; i >= 0; i--)
        {
            var entry = m_Sequences[i];
            if (entry.soundEmitter is { } emitter && m_AudioCueEventChannel is { } channel && channel.RaiseStopEvent(emitter))
                entry.soundEmitter = null;
        }
    }

    public void FinishAudioCue()
    {
        for (var i = m_Sequences.Length - 1; i >= 0; i--)
        {
            var entry = m_Sequences[i];
            if (entry.soundEmitter is { } emitter && m_AudioCueEventChannel is { } channel && channel.RaiseFinishEvent(emitter))
                entry.soundEmitter = null;
        }
    }
}
