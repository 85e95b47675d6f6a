using System.Numerics;

namespace Panecraft;

/// <summary>
/// Fans its children out along an arc of <see cref="curveRadius"/> (a straight line when 0),
/// <see cref="spacing"/> apart and centred, each tilted by <see cref="angleTilted"/> per step from the middle.
/// </summary>
public class ExAnimatedCurveLayout : ExAnimatedLayout
{
    public float spacing;

    public float curveRadius;

    /// <summary>Degrees per step from the middle child, per axis.</summary>
    public Vector3 angleTilted;

    public Vector3 scale = Vector3.One;

    public override void UpdateLayout()
    {
        var n = children.Count;
        var m = (n - 1) / 2f;
        for (var i = 0; i < n; i++)
        {
            var offset = i - m;
            var x = spacing * offset;
            var y = 0f;
            if (curveRadius != 0f && offset != 0f)
            {
                var theta = MathF.Abs(offset) * spacing / curveRadius;
                y = curveRadius * MathF.Cos(theta) - curveRadius;
                x = MathF.Sign(offset) * curveRadius * MathF.Sin(theta);
            }
            var p = children[i].childProperties;
            p.position = new Vector3(x, y, 0f);
            p.scale = scale;
            p.rotation = -angleTilted * offset;
        }
    }

    public override void ForcePosition(ExAnimatedLayoutChild child)
    {
    }
}
