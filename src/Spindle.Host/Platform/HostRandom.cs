using Spindle.Host.Hosting;

namespace Spindle.Host.Platform;

/// <summary>The game's random numbers; tests set <see cref="Source"/> (or call <see cref="InitState"/>) to repeat a run.</summary>
public static class HostRandom
{
    private static IRandom? source { get => HostState.Current.Platform.Random; set => HostState.Current.Platform.Random = value; }

    public static IRandom Source
    {
        get => source ??= new SeededRandom();
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void InitState(int seed) => source = new SeededRandom(seed);

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    public static float Value => Source.Value;
}
