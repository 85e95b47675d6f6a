/*
 * Checks the quads that lines and trails produce, through a real frame: the host steps, the
 * RenderSystem draws, and the backend records. The camera maps world (0, 0) to pixel (100, 100) at
 * 20 pixels per unit, so widths and positions can be checked by hand. The trail tests also use the
 * step's time, as points age by it.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Rendering;

public sealed class LineAndTrailTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly NullRenderBackend backend = new() { Recorded = new List<DrawnQuad>() };

    public LineAndTrailTests()
    {
        Screen.SetSize(200, 200);
        Graphics.Backend = backend;
        host.AddSystem(FramePhase.Render, new RenderSystem(backend));
        // Ten world units across the 200-pixel screen: 20 pixels per unit, looking along +Z.
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 5f;
    }

    [Fact]
    public void ALineDrawsOneQuadPerSegmentWithItsWidthAcrossIt()
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        // Two segments of 4 units each, so the corner lies exactly half way along the width and
        // colour ramps.
        line.SetPositions([new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 4f, 0f)]);
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        host.Step();

        Assert.Equal(2, backend.Recorded!.Count);
        var first = backend.Recorded[0];
        // 4 units of 8 along the line: the width falls from 20 px to 10 px over the first segment.
        Assert.Equal(20f, Vector2.Distance(first.TopLeft, first.BottomLeft), 3);
        Assert.Equal(10f, Vector2.Distance(first.TopRight, first.BottomRight), 3);
        // The middle of the left end: x = -2 gives 100 - 2 × 20 = 60.
        Assert.Equal(new Vector2(60f, 100f), (first.TopLeft + first.BottomLeft) / 2f);
        Assert.Equal(0.75f, first.Color.R, 4); // the colour at the segment's middle, a quarter along
        Assert.Equal(0.25f, first.Color.B, 4);
    }

    [Fact]
    public void ALineInItsObjectsSpaceFollowsTheObject()
    {
        var go = new GameObject("Line");
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f)]);
        // The object moves after its points were set, so they have to be transformed at drawing
        // time: 100 + 2 × 20 = 140.
        go.Transform.Position = new Vector3(2f, 0f, 0f);

        host.Step();

        var quad = Assert.Single(backend.Recorded!);
        Assert.Equal(new Vector2(140f, 100f), (quad.TopLeft + quad.BottomLeft) / 2f);
    }

    [Fact]
    public void ATrailDropsPointsAsItsObjectMovesAndForgetsOldOnes()
    {
        var go = new GameObject("Comet");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;

        // The first step drops a point where the object stands, so a trail has one point before
        // any movement.
        host.Step(0.1f);
        Assert.Equal(1, trail.PositionCount);
        go.Transform.Position = new Vector3(0.2f, 0f, 0f); // too close for a new point
        host.Step(0.1f);
        Assert.Equal(1, trail.PositionCount);
        // Distance is measured from the last dropped point at 0, not from the object's last
        // position at 0.2.
        go.Transform.Position = new Vector3(1f, 0f, 0f);
        host.Step(0.1f);
        Assert.Equal(2, trail.PositionCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), trail.GetPosition(1));
        go.Transform.Position = new Vector3(1.3f, 0f, 0f);
        host.Step(0.1f);
        Assert.Equal(2, trail.PositionCount);
        // At 1.3 the object is too near the point at 1 to drop another, yet the gap between them
        // is still drawn.
        Assert.Equal(2, backend.Recorded!.Count); // the object to the newest point, then on to the oldest

        host.RunFrames(3, 0.1f); // the first point is now 0.6 s old
        Assert.Equal(1, trail.PositionCount);
        // The second point is 0.4 s old, under the limit of 0.5, and moves down to index 0 once
        // the first is gone.
        Assert.Equal(new Vector3(1f, 0f, 0f), trail.GetPosition(0));
    }

    [Fact]
    public void ATrailKeepsEveryPointWhenItOutgrowsItsBuffer()
    {
        var go = new GameObject("Comet");
        var trail = go.AddComponent<TrailRenderer>();
        // With no minimum distance, each of the 100 steps adds a point. Time is left at its
        // default, which must outlast the 0.99 s the oldest point reaches.
        trail.MinVertexDistance = 0f;
        for (var i = 0; i < 100; i++)
        {
            go.Transform.Position = new Vector3(i, 0f, 0f);
            host.Step(0.01f);
        }
        Assert.Equal(100, trail.PositionCount);
        // Point 37 still has x = 37, so growing the buffer kept the order as well as the count.
        Assert.Equal(new Vector3(37f, 0f, 0f), trail.GetPosition(37));
    }
}
