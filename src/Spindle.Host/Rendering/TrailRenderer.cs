using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Timing;

namespace Spindle.Host.Rendering;

/// <summary>
/// Leaves a fading ribbon behind its moving object: after each frame's updates it drops a point where
/// the object is once it has moved <see cref="MinVertexDistance"/> from the last one, and forgets points
/// older than <see cref="Time"/> seconds of game time. Width and colour run from the object (start)
/// to the oldest point (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] points = new Vector3[32];
    private double[] stamps = new double[32];
    private int first;
    private int count;

    /// <summary>How long a point stays, in seconds.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>How far the object moves before a new point is dropped.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no points are added; the ones there still fade.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points currently kept, oldest first.</summary>
    public int PositionCount => count;

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The trail has {count} points.");
        return points[(first + index) % points.Length];
    }

    public void Clear()
    {
        first = 0;
        count = 0;
    }

    protected internal override void LateUpdate()
    {
        var now = Timing.Time.Elapsed;
        while (count > 0 && now - stamps[first] > Time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        if (!Emitting)
            return;
        var position = Transform.Position;
        if (count > 0 && Vector3.Distance(points[(first + count - 1) % points.Length], position) < MinVertexDistance)
            return;
        if (count == points.Length)
            Grow();
        var slot = (first + count) % points.Length;
        points[slot] = position;
        stamps[slot] = now;
        count++;
    }

    public override void Draw(RenderContext context)
    {
        if (count == 0)
            return;
        var source = new Points(this, Transform.Position);
        var total = count + 1;
        var length = 0f;
        for (var i = 1; i < total; i++)
            length += Vector3.Distance(source.Get(i - 1), source.Get(i));
        var texture = SharedMaterial?.MainTexture ?? TextureId.None;
        LineStrip.Draw(context, source, total, length, texture, StartWidth, EndWidth, StartColor, EndColor, MaterialTint);
    }

    private void Grow()
    {
        var size = points.Length * 2;
        var grownPoints = new Vector3[size];
        var grownStamps = new double[size];
        for (var i = 0; i < count; i++)
        {
            grownPoints[i] = points[(first + i) % points.Length];
            grownStamps[i] = stamps[(first + i) % points.Length];
        }
        points = grownPoints;
        stamps = grownStamps;
        first = 0;
    }

    /// <summary>The object's position first, then the kept points from the newest to the oldest.</summary>
    private readonly struct Points : LineStrip.IPointSource
    {
        private readonly TrailRenderer trail;
        private readonly Vector3 head;

        public Points(TrailRenderer trail, Vector3 head)
        {
            this.trail = trail;
            this.head = head;
        }

        public Vector3 Get(int index) =>
            index == 0 ? head : trail.points[(trail.first + trail.count - index) % trail.points.Length];
    }
}
