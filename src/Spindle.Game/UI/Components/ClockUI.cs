using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Components;

/// <summary>A clock hand that turns a quarter clockwise on each change.</summary>
public sealed class ClockUI : Component
{
    public int index;

    public void OnChange()
    {
        index = (index + 1) % 4;
        var degrees = index switch
        {
            1 => -90f,
            2 => -180f,
            3 => 90f,
            _ => 0f,
        };
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
