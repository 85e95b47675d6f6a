using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// The common press: the button shrinks to <see cref="highlightScale"/>, its click is raised with the
/// click sound, and it grows back to <see cref="originScale"/>. A press while it animates is ignored.
/// </summary>
public class SimpleButtonTransitions : ExButtonTransition
{
    /// <summary>Scale units per second while shrinking; 0 or less shrinks at once.</summary>
    public float speedIn;

    /// <summary>Scale units per second while growing back; 0 or less grows back at once.</summary>
    public float speedOut;

    public float highlightScale = 0.9f;

    public float originScale = 1f;

    public IClickSound? audioClick;

    /// <summary>States are not animated, only presses.</summary>
    public override void ChangeState(ExSelectable selectable)
    {
    }

    public override void OnClick(ExButton button)
    {
        if (!IsAnimating(button))
            List.Add(button);
    }

    public override bool OnUpdate(ExSelectable selectable)
    {
        var transform = Target(selectable);
        if (transform is null || selectable is not ExButton button)
            return false;
        if (!button.IgnoreClick)
        {
            if (OnHighlighted(transform, speedIn, highlightScale))
                return true;
            RaiseOnClick(button, audioClick);
            button.IgnoreClick = true;
            return true;
        }
        if (OnNormal(transform))
            return true;
        button.IgnoreClick = false;
        return false;
    }

    /// <summary>Grows back towards <see cref="originScale"/>; false once there.</summary>
    private bool OnNormal(Transform transform)
    {
        var s = transform.LocalScale.X + speedOut * PanecraftUpdate.DeltaTime;
        if (speedOut <= 0f || s >= originScale)
        {
            transform.LocalScale = new Vector3(originScale);
            return false;
        }
        transform.LocalScale = new Vector3(s);
        return true;
    }
}
