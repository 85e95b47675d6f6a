/*
 * Checks the path from world space to pixels and the order in which renderers are drawn. The
 * geometry tests use one downward camera whose scale is a round 60 pixels per unit, so expected
 * positions can be worked out by hand. The order tests add a RenderSystem to the host, step it,
 * and read the quads that NullRenderBackend recorded, with sort keys and ids hidden in the
 * colours.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Rendering;

public class CameraTests
{
    private readonly GameHost host = GameHost.Create();

    /// <summary>
    /// Builds a camera ten units above the plane y = 0, over x = 2, z = 3. The pitch of 90 degrees
    /// turns its view straight down, which leaves world +Z pointing up the screen.
    /// </summary>
    private static Camera BoardCamera()
    {
        Screen.SetSize(540, 1140);
        var go = new GameObject("camera");
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        go.Transform.Position = new Vector3(2f, 10f, 3f);
        var camera = go.AddComponent<Camera>();
        // Half the visible height in world units: 1140 pixels / (2 × 9.5) = 60 pixels per unit.
        camera.OrthographicSize = 9.5f;
        return camera;
    }

    [Fact]
    public void ADownwardCameraShowsTheBoardPlaneWithZUpTheScreen()
    {
        var camera = BoardCamera();
        // The point right below the camera lands in the middle of the 540 × 1140 screen, at (270,
        // 570).
        var centre = camera.WorldToScreenPoint(new Vector3(2f, 0f, 3f));
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(570f, centre.Y, 3);
        var up = camera.WorldToScreenPoint(new Vector3(2f, 0f, 4f));
        var right = camera.WorldToScreenPoint(new Vector3(3f, 0f, 3f));
        // One unit along +Z adds 60 to Y, so screen points count upwards from the bottom edge.
        Assert.Equal(570f + 60f, up.Y, 3);
        Assert.Equal(270f + 60f, right.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(123.5f, 987f)]
    [InlineData(540f, 1140f)]
    public void ScreenPointsRoundTripThroughTheBoardPlane(float x, float y)
    {
        var camera = BoardCamera();
        // The ray runs from the screen point down to y = 0, and projecting the hit must give the
        // same pixel back. The cases include two opposite corners of the screen, where an error in
        // scale would be largest.
        Assert.True(camera.ScreenPointToRay(new Vector2(x, y)).IntersectHorizontalPlane(0f, out var world));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        var viewport = camera.WorldToViewportPoint(world);
        // Viewport points run from 0 to 1 across the screen: pixel 270 would be 0.5.
        Assert.Equal(x / 540f, viewport.X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(-90f, 0f, 0f)]
    public void EulerAnglesRoundTripIntoZeroTo360(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Different angle triples can describe one rotation, and -90 cannot come back as it was
        // given because the result must lie within 0 to 360. So rotations are compared, not
        // angles.
        var again = EulerMath.FromEuler(back);
        // A quaternion and its negative are the same rotation, hence the absolute value; 1 means
        // equal.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.LocalRotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, false, false)]
    [InlineData(37f, 0f, 0f, 2f, 0.5f, false, false)]
    [InlineData(90f, 25f, -140f, 1.5f, 1.5f, true, false)]
    [InlineData(-12f, 70f, 200f, 0.25f, 3f, false, true)]
    public void ARectLandsWhereItsCornersTransformedThroughBothMatricesLand(float x, float y, float z, float scaleX, float scaleY, bool flipX, bool flipY)
    {
        var camera = BoardCamera();
        var backend = new NullRenderBackend { Recorded = new() };
        // No RenderSystem runs here, so the test hands the camera's matrix to the context itself.
        var context = new RenderContext(backend) { WorldToPixels = camera.WorldToPixels };
        var t = new GameObject("rect").Transform;
        t.Position = new Vector3(1.25f, 0.5f, -2f);
        t.LocalEulerAngles = new Vector3(x, y, z);
        t.LocalScale = new Vector3(scaleX, scaleY, 1f);
        var local = new Rect(-0.3f, -0.7f, 1.1f, 0.9f);
        var m = t.LocalToWorldMatrix;

        context.DrawRect(new TextureId(3), new Rect(0.1f, 0.2f, 0.3f, 0.4f), m, local, Color.White, flipX, flipY);

        // Works out a corner the long way, through the object's matrix and then to pixels, as a
        // check on whatever shortcut DrawRect takes.
        Vector2 Expected(float lx, float ly) => context.ToPixels(Vector3.Transform(new Vector3(lx, ly, 0f), m));
        var q = Assert.Single(backend.Recorded);
        AssertNear(Expected(local.XMin, local.YMax), q.TopLeft);
        AssertNear(Expected(local.XMin, local.YMin), q.BottomLeft);
        AssertNear(Expected(local.XMax, local.YMin), q.BottomRight);
        AssertNear(Expected(local.XMax, local.YMax), q.TopRight);
        // A flip moves the start of the texture rectangle to its far edge: 0.1 + 0.3 = 0.4 across
        // and 0.2 + 0.4 = 0.6 down. The corners themselves stay where they are.
        Assert.Equal(flipX ? 0.4f : 0.1f, q.Uv.X, 5);
        Assert.Equal(flipY ? 0.6f : 0.2f, q.Uv.Y, 5);
        Assert.Equal(1, context.QuadCount);
    }

    /// <summary>
    /// Allows a thousandth of a pixel, since the two ways of computing a corner round differently.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A unit square that writes its sorting order into red and its id into green, each divided by
    /// ten, so a recorded quad tells which renderer drew it.
    /// </summary>
    private sealed class Square : Renderer
    {
        /// <summary>Drawn as the green of the quad, to tell squares of one order apart.</summary>
        public int Id;

        public override void Draw(RenderContext context) =>
            context.DrawRect(TextureId.None, new Rect(0, 0, 1, 1), Transform.LocalToWorldMatrix, new Rect(-0.5f, -0.5f, 1f, 1f), new Color(SortingOrder / 10f, Id / 10f, 0f));
    }

    [Fact]
    public void RenderersDrawSortedByLayerThenOrderThenEnableOrder()
    {
        BoardCamera();
        var backend = new NullRenderBackend { Recorded = new() };
        host.AddSystem(FramePhase.Render, new RenderSystem(backend));
        foreach (var (layer, order) in new[] { (1, 0), (0, 5), (0, 1), (1, -3) })
        {
            var r = new GameObject("r").AddComponent<Square>();
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        host.Step();
        // Layer 0 comes first with orders 1 and 5, then layer 1 with -3 and 0: the layer outranks
        // the order.
        Assert.Equal(new[] { 0.1f, 0.5f, -0.3f, 0f }, backend.Recorded.Select(q => q.Color.R).ToArray());
    }

    [Fact]
    public void The_draw_order_follows_renderers_that_come_go_hide_or_change_order_between_frames()
    {
        var camera = BoardCamera();
        // Hides layer 6, which the last step uses to take one square out of view.
        camera.CullingMask = ~(1 << 6);
        var backend = new NullRenderBackend { Recorded = new() };
        host.AddSystem(FramePhase.Render, new RenderSystem(backend));
        Square Add(int id, int order)
        {
            var r = new GameObject("r").AddComponent<Square>();
            r.Id = id;
            r.SortingOrder = order;
            return r;
        }
        // Turns green back into ids; rounding is needed because a tenth is not exact in a float.
        // The lists expected below hold one frame's squares, so Recorded must start afresh with
        // each frame.
        int[] Drawn() => backend.Recorded!.Select(q => (int)MathF.Round(q.Color.G * 10f)).ToArray();
        var a = Add(1, 1);
        var b = Add(2, 2);
        var c = Add(3, 3);
        host.Step();
        Assert.Equal(new[] { 1, 2, 3 }, Drawn());

        c.SortingOrder = 0;
        host.Step();
        Assert.Equal(new[] { 3, 1, 2 }, Drawn());

        // Enabled again, a renderer comes after the others of its order.
        Add(4, 1);
        a.Enabled = false;
        a.Enabled = true;
        // Square 2 is hidden but stays enabled. What is left is 3 with order 0, then 4 and 1, both
        // with order 1.
        b.Visible = false;
        host.Step();
        Assert.Equal(new[] { 3, 4, 1 }, Drawn());

        b.Visible = true;
        c.SortingLayer = 1;
        a.GameObject.Layer = 6;
        host.Step();
        // Square 3 is now last because of its higher layer, 1 is culled by the camera's mask, and
        // 2 is back behind 4.
        Assert.Equal(new[] { 4, 2, 3 }, Drawn());
    }
}
