using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// A transition that animates a button's press and raises its click when the pressed pose is reached.
/// Scales are uniform (x, y and z alike) and read back from x.
/// </summary>
public abstract class ExButtonTransition : ExSelectableTransition
{
    /// <summary>The press reached the button: animate it and raise its click when the pose is reached.</summary>
    public abstract void OnClick(ExButton button);

    /// <summary>Shrinks towards <paramref name="highlightScale"/>; false once there (a speed of 0 or less gets there at once).</summary>
    protected static bool OnHighlighted(Transform transform, float speedIn, float highlightScale)
    {
        var s = transform.LocalScale.X - speedIn * PanecraftUpdate.DeltaTime;
        if (speedIn <= 0f || s <= highlightScale)
        {
            transform.LocalScale = new Vector3(highlightScale);
            return false;
        }
        transform.LocalScale = new Vector3(s);
        return true;
    }

    /// <summary>The press landed: track it, raise the click, then the click sound unless the button plays its own.</summary>
    protected static void RaiseOnClick(ExButton button, IClickSound? audioClick)
    {
        button.TrackingClick();
        button.RaiseEventClick();
        if (!button.OverrideAudio && audioClick is not null && audioClick.IsExits())
            audioClick.PlayAudioCue();
    }
}
