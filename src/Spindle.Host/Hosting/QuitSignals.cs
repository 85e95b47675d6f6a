using System.Runtime.InteropServices;
using Spindle.Host.Diagnostics;

namespace Spindle.Host.Hosting;

/// <summary>
/// Turns SIGINT, SIGTERM and SIGHUP into a quit request that the frame loop takes at its next frame
/// boundary, so the normal shutdown runs (focus lost, records and preferences saved) and the process
/// exits with the shell's code for the signal (128 + its number). A second signal, while that
/// shutdown is under way, ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly Action<int> forceExit;
    private int signal;
    private int count;

    /// <param name="forceExit">Ends the process with the given code on a second signal.</param>
    public QuitSignals(Action<int>? forceExit = null) => this.forceExit = forceExit ?? Environment.Exit;

    /// <summary>The first signal's number; 0 while none came.</summary>
    public int Signal => Volatile.Read(ref signal);

    public bool Requested => Signal != 0;

    /// <summary>What the process should exit with: 0 without a signal, else 128 + its number.</summary>
    public int ExitCode => Signal == 0 ? 0 : 128 + Signal;

    /// <summary>Runs on the signal's thread when the first signal comes (the window wakes its loop with it).</summary>
    public Action? Received { get; set; }

    /// <summary>Listens for the three signals; where the platform lacks one, the others still count.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        signals.Register(PosixSignal.SIGINT, SIGINT);
        signals.Register(PosixSignal.SIGTERM, SIGTERM);
        signals.Register(PosixSignal.SIGHUP, SIGHUP);
        return signals;
    }

    /// <summary>Takes one signal; false when the process is being ended instead (the second signal).</summary>
    public bool Take(int number)
    {
        if (Interlocked.Increment(ref count) > 1)
        {
            Log.Warning($"{Name(number)} again: stopping at once.");
            forceExit(128 + number);
            return false;
        }
        Volatile.Write(ref signal, number);
        Log.Info($"{Name(number)} received: stopping.");
        Received?.Invoke();
        return true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        registrations.Clear();
    }

    private void Register(PosixSignal posix, int number)
    {
        try
        {
            registrations.Add(PosixSignalRegistration.Create(posix, context => context.Cancel = Take(number)));
        }
        catch (PlatformNotSupportedException)
        {
        }
    }

    private static string Name(int number) => number switch
    {
        SIGHUP => "SIGHUP",
        SIGINT => "SIGINT",
        SIGTERM => "SIGTERM",
        _ => "Signal " + number,
    };
}
