namespace Spindle.Host.Particles;

/// <summary>A number of particles emitted at once at a time of the cycle, repeated <see cref="CycleCount"/> times.</summary>
public struct ParticleBurst
{
    public float Time;
    public MinMaxCurve Count;

    /// <summary>Times the burst fires per cycle; 0 means every interval until the cycle ends.</summary>
    public int CycleCount;

    public float RepeatInterval;

    public ParticleBurst(float time, MinMaxCurve count, int cycleCount = 1, float repeatInterval = 0.01f)
    {
        Time = time;
        Count = count;
        CycleCount = cycleCount;
        RepeatInterval = repeatInterval;
    }
}
