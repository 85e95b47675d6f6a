using System.Collections;
using Spindle.Host.Scenes;

namespace Spindle.Host.Routines;

/// <summary>
/// A running routine: an iterator stepped by the frame loop on behalf of its owner component. Yield
/// null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// <see cref="Routine"/> (waits for it), a nested iterator (runs inside this one) or a
/// <see cref="SceneOperation"/>. Anything else waits one frame.
/// </summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal int ReadyFrame;
    internal double Until;
    internal object? WaitTarget;

    internal Routine(Component owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Add(root);
    }

    public Component Owner { get; }

    internal IEnumerator Root { get; }

    /// <summary>True once it ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
