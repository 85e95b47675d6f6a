using System.Collections;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;

namespace Spindle.Game.Core.AudioSystem;

/// <summary>Plays a scene object's sound when it is enabled, or one second of game time after start.</summary>
public abstract class AudioCueStarter : Component
{
    public const float START_DELAY = 1f;

    // Waits are immutable, so one serves every yield.
    private static readonly WaitForSeconds startWait = new(START_DELAY);

    public bool m_PlayOnStart;
    public bool m_PlayOnEnable;

    public abstract void PlayAudioCue();

    protected override void OnEnable()
    {
        if (m_PlayOnEnable)
            PlayAudioCue();
    }

    protected override void Start()
    {
        if (m_PlayOnStart)
            StartCoroutine(PlayDelayed());
    }

    protected override void OnDisable() => m_PlayOnStart = false;

    private IEnumerator PlayDelayed()
    {
        yield return startWait;
        if (m_PlayOnStart)
            PlayAudioCue();
    }
}
