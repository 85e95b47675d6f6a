using System.Numerics;
using Spindle.Host.Scenes;

namespace Spindle.DrawBench;

/// <summary>Turns every sprite by a degree a frame, each from its own start, as the reference scene does.</summary>
public sealed class BenchSpin : Component
{
    public Transform[] targets = [];
    private int frame;

    protected override void Update()
    {
        frame++;
        for (var i = 0; i < targets.Length; i++)
        {
            var angle = (frame + i) % 360 * MathF.PI / 180f;
            targets[i].LocalRotation = BenchScene.Flat * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }
}
