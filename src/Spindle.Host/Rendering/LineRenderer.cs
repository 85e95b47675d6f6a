using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Draws a line through a list of points, in world space or in its object's space, with a width and a
/// colour that run from the first point to the last. Tinted by the material's "_Color".
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;

    /// <summary>Points are world positions when true, positions in the object's space otherwise.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Number of points; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            value = Math.Max(value, 0);
            if (value > positions.Length)
                Array.Resize(ref positions, value);
            for (var i = positionCount; i < value; i++)
                positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    public Vector3 GetPosition(int index) => positions[CheckIndex(index)];

    public void SetPosition(int index, Vector3 position) => positions[CheckIndex(index)] = position;

    /// <summary>Replaces every point (the count follows the span).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public override void Draw(RenderContext context)
    {
        var count = Loop && positionCount > 2 ? positionCount + 1 : positionCount;
        if (count < 2)
            return;
        var source = new Points(positions, positionCount, UseWorldSpace ? null : Transform);
        var length = 0f;
        for (var i = 1; i < count; i++)
            length += Vector3.Distance(source.Get(i - 1), source.Get(i));
        var texture = SharedMaterial?.MainTexture ?? TextureId.None;
        LineStrip.Draw(context, source, count, length, texture, StartWidth, EndWidth, StartColor, EndColor, MaterialTint);
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The line has {positionCount} points.");
        return index;
    }

    private readonly struct Points : LineStrip.IPointSource
    {
        private readonly Vector3[] points;
        private readonly int count;
        private readonly Matrix4x4 toWorld;
        private readonly bool local;

        public Points(Vector3[] points, int count, Scenes.Transform? space)
        {
            this.points = points;
            this.count = count;
            local = space is not null;
            toWorld = space?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        }

        public Vector3 Get(int index)
        {
            var p = points[index % count];
            return local ? Vector3.Transform(p, toWorld) : p;
        }
    }
}
