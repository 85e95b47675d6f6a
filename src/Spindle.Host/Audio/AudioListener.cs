using Spindle.Host.Hosting;

namespace Spindle.Host.Audio;

/// <summary>The ear of the game: a global volume and a global pause over every audio source.</summary>
public static class AudioListener
{
    private static float volume { get => HostState.Current.Listener.Volume; set => HostState.Current.Listener.Volume = value; }

    private static bool pause { get => HostState.Current.Listener.Pause; set => HostState.Current.Listener.Pause = value; }

    /// <summary>Gain applied to every source that does not ignore the listener's volume, 0 to 1.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pauses every source that does not ignore the listener's pause; they resume where they were.</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            if (pause == value)
                return;
            pause = value;
            AudioSystem.Current.ApplyListenerPause();
        }
    }

    /// <summary>One run's listener: full volume, not paused.</summary>
    internal sealed class State
    {
        public float Volume = 1f;
        public bool Pause;
    }
}
