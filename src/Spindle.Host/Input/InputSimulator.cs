using System.Numerics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Input;

/// <summary>Scripted pointer gestures for tests: each step is one host frame.</summary>
public sealed class InputSimulator
{
    public InputSimulator(GameHost host, TestInputSource? source = null)
    {
        Host = host;
        Source = source ?? new TestInputSource();
        GameInput.Source = Source;
    }

    public GameHost Host { get; }

    public TestInputSource Source { get; }

    /// <summary>Down in one frame, up in the next.</summary>
    public void Tap(Vector2 position)
    {
        Source.Press(position);
        Host.Step();
        Source.Release();
        Host.Step();
    }

    public void Press(Vector2 position)
    {
        Source.Press(position);
        Host.Step();
    }

    public void MoveTo(Vector2 position)
    {
        Source.MoveTo(position);
        Host.Step();
    }

    public void Release()
    {
        Source.Release();
        Host.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="steps"/> frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release();
    }

    /// <summary>The pointer at <paramref name="position"/> turns the wheel for one frame.</summary>
    public void Scroll(Vector2 position, Vector2 notches)
    {
        Source.MoveTo(position);
        Source.Scroll(notches);
        Host.Step();
    }

    public void PressKey(InputKey key)
    {
        Source.PressKey(key);
        Host.Step();
        Source.ReleaseKey(key);
        Host.Step();
    }
}
