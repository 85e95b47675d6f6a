/*
 * Checks the arithmetic, arc, mesh, grid, vector and transform helpers against values worked out
 * by hand. The test runner builds a new instance of the class for each case, so the constructor
 * gives each one a newly created game host before a scene object is made. Points that may carry
 * rounding error go through Near, which compares by distance; other results use a number of
 * decimal places or plain equality.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using TolvoEngine.Extensions;

namespace TolvoEngine.Tests.Extensions;

public class GeometryTests
{
    /// <summary>
    /// Two points closer than this count as equal. It is also the slack allowed below zero for arch
    /// vertices, since the sine of 180 degrees does not come out as exactly zero in floats.
    /// </summary>
    private const float EPS = 1e-4f;

    public GeometryTests() => GameHost.Create();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < EPS, $"expected {expected}, got {actual}");

    /// <summary>
    /// The fraction is (t - a) / (b - a) with no cut to 0..1: from 10 to 0, t = 12 gives 2 / -10 =
    /// -0.2. Equal ends would divide by zero, and there 1 is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(10f, 0f, 5f, 0.5f)]
    [InlineData(10f, 0f, 12f, -0.2f)]
    [InlineData(0f, 10f, 15f, 1.5f)]
    [InlineData(4f, 4f, 9f, 1f)]
    public void InverseLerpKeepsDirectionAndSign(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, MathExtends.InverseLerpWithOutClamp(a, b, t), 5);
        // Between equal ends each fraction leads back to the same number, so t = 9 cannot be
        // recovered from 4..4 and the round trip is left out.
        if (a != b)
            Assert.Equal(t, MathExtends.LerpWithOutClamp(a, b, expected), 4);
    }

    /// <summary>
    /// The maximum comes before the minimum in the argument list. When the bounds are crossed the
    /// minimum wins: 2 with maximum 1 and minimum 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, 3)]
    [InlineData(0, 3, 1, 1)]
    [InlineData(2, 3, 1, 2)]
    [InlineData(2, 1, 3, 3)]
    [InlineData(0, 1, 3, 3)]
    public void ClampTestsMaxThenMinOnTheValue(int value, int max, int min, int expected) =>
        Assert.Equal(expected, MathExtends.Clamp(value, max, min));

    [Fact]
    public void LinePiecesInsideARange()
    {
        // The result holds whichever of the last two numbers lie between the first two, ends
        // included, so 4 counts as inside 0..4.
        Assert.Equal(new[] { 2f, 4f }, MathExtends.intersectLine(0f, 4f, 2f, 4f));
        // The range may be given backwards: 3 lies between 5 and 1, while 7 does not and is
        // dropped.
        Assert.Equal(new[] { 3f }, MathExtends.intersectLine(5f, 1f, 3f, 7f));
        // The spans overlap here, but neither -1 nor 2 lies in 0..1. The result lists end points,
        // not the overlap.
        Assert.Empty(MathExtends.intersectLine(0f, 1f, -1f, 2f));
    }

    [Fact]
    public void AnArcBetweenLevelEndsRisesByItsHeightAtTheMiddle()
    {
        var start = new Vector3(0f, 1f, 0f);
        var end = new Vector3(4f, 1f, 2f);
        // The middle of the straight line is (2, 1, 1), and the full height of 3 is added to its Y
        // there.
        Near(new Vector3(2f, 4f, 1f), Vector2Ultis.SampleParabola(start, end, 3f, 0.5f));
        Near(start, Vector2Ultis.SampleParabola(start, end, 3f, 0f));
        Near(end, Vector2Ultis.SampleParabola(start, end, 3f, 1f));
        // A quarter of the way along, the lift is 4 * 0.25 * 0.75 = 0.75 of the height, added to
        // the starting Y of 1.
        Near(new Vector3(1f, 1f + 3f * 0.75f, 0.5f), MathExtends.paraboldDraw(start, end, 3f, 0.25f));
    }

    [Fact]
    public void AnArcBetweenEndsAtDifferentHeightsLiftsAcrossTheTravel()
    {
        var start = Vector3.Zero;
        var end = new Vector3(4f, 4f, 0f);
        var middle = Vector2Ultis.SampleParabola(start, end, 1f, 0.5f);
        // Taking away the middle of the straight line leaves only the lift. It must be one unit
        // long and at a right angle to the travel, not straight up, so it leans back to about
        // (-0.71, 0.71, 0).
        var lift = middle - new Vector3(2f, 2f, 0f);
        Assert.Equal(1f, lift.Length(), 4);
        Assert.Equal(0f, Vector3.Dot(lift, end - start), 4);
        Assert.True(lift.Y > 0f);
        // Vertical travel is the awkward case, as the up axis alone gives no direction across it.
        // A NaN in the result would fail Near, because comparisons with NaN are false.
        Near(new Vector3(0f, 3f, 0f), Vector2Ultis.SampleParabola(start, new Vector3(0f, 3f, 0f), 2f, 1f));
    }

    [Fact]
    public void ArcLengthIsNinetyNineChordsFromTheStart()
    {
        // The chords stop at 0.99 of the way: 99 steps of 0.1 make 9.9, not the full 10.
        var flat = Vector2Ultis.ParabolLength(Vector3.Zero, new Vector3(10f, 0f, 0f), 0f);
        Assert.Equal(9.9f, flat, 3);
        Assert.True(Vector2Ultis.ParabolLength(Vector3.Zero, new Vector3(10f, 0f, 0f), 3f) > flat);
    }

    [Fact]
    public void AnArchMeshFansFromItsFirstPoint()
    {
        var mesh = MeshUtility.GenerateArchMesh(1f, 180f);
        // 101 points make 100 steps of 1.8 degrees over the half circle, which puts index 50 at 90
        // degrees, the top.
        Assert.Equal(101, mesh.Vertices.Length);
        Near(new Vector3(1f, 0f, 0f), mesh.Vertices[0]);
        Near(new Vector3(0f, 1f, 0f), mesh.Vertices[50]);
        Near(new Vector3(-1f, 0f, 0f), mesh.Vertices[100]);
        Assert.All(mesh.Vertices, v => Assert.True(v.Y >= -EPS));
        // Each triangle joins point 0 to two neighbouring points, so 101 points give 99 triangles,
        // from (0, 1, 2) to (0, 99, 100).
        Assert.Equal(99 * 3, mesh.Triangles.Length);
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, 100));
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles[..3]);
        Assert.Equal(new[] { 0, 99, 100 }, mesh.Triangles[^3..]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void GridPositionsAddCompareAndHashByValue()
    {
        var a = new Pos(2, 3);
        Assert.Equal(new Pos(3, 5), a + new Pos(1, 2));
        Assert.Equal(new Pos(1, 1), a - new Pos(1, 2));
        Assert.Equal(new Pos(4, 6), a * 2);
        Assert.Equal(new Pos(4, 6), 2 * a);
        Assert.True(a == new Pos(2, 3));
        Assert.True(a != Pos.None);
        Assert.Equal(new Pos(-1, -1), Pos.None);
        Assert.Equal(new Vector2(2f, 3f), a.vec2);

        var many = new HashSet<Pos>();
        for (var x = 0; x < 30; x++)
        {
            for (var y = 0; y < 30; y++)
                many.Add(new Pos(x, y));
        }
        Assert.Contains(new Pos(29, 7), many);
        // The 900 positions need well-spread hashes, though not perfect ones. Merely adding x and
        // y would give 59 different values here and fail.
        Assert.True(many.Select(p => p.GetHashCode()).Distinct().Count() > 800);
    }

    /// <summary>
    /// Results stay within 0 to 360, so up and to the left is 315 and not -45.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(-1f, 1f, 315f)]
    public void AnglesRunClockwiseFromUp(float x, float y, float degrees) =>
        Assert.Equal(degrees, new Vector2(x, y).Angle(), 3);

    [Fact]
    public void VectorHelpers()
    {
        // Positive angles turn counterclockwise here, the opposite sense to Angle.
        var turned = new Vector2(1f, 0f).Rotate(90f);
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
        // The answer is the point at 180 degrees on the circle of radius 2 around (1, 1), that is
        // (1 - 2, 1). The starting point (9, 9) has no influence on it.
        var around = new Vector2(9f, 9f).Rotate2DAround(new Vector2(1f, 1f), 2f, 180f);
        Assert.Equal(-1f, around.X, 5);
        Assert.Equal(1f, around.Y, 5);
        // Fractions are cut toward zero; rounding down would turn -3.9 into -4.
        Assert.Equal(new Pos(2, -3), new Vector2(2.9f, -3.9f).ConvetPos());
        Assert.Equal(new Vector3(1f, 2f, 9f), new Vector3(0f, 0f, 9f).insert(new Vector2(1f, 2f)));
        Near(new Vector3(3f, 0f, 0f), Vector3.Zero.changeDestinationByDirection(new Vector3(10f, 0f, 0f), 3f));
        // A destination equal to the start has no direction to normalize, so the point must stay
        // where it is.
        Near(Vector3.One, Vector3.One.changeDestinationByDirection(Vector3.One, 3f));
    }

    [Fact]
    public void TransformHelpers()
    {
        var parent = new GameObject("parent").Transform;
        // Moving the parent off the origin makes a child placed by world position show up, since
        // its local position would then not be zero.
        parent.LocalPosition = new Vector3(5f, 5f, 5f);
        var child = parent.AddChild("child");
        Assert.Same(parent, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);

        var t = child.Transform;
        t.LocalPosition = new Vector3(3f, 0f, 7f);
        // The offset from the pivot, (2, 0), turns to (0, 2), which gives (1, 2); Z stays at 7.
        t.TranposeAroundLocal2D(new Vector2(1f, 0f), 90f);
        Near(new Vector3(1f, 2f, 7f), t.LocalPosition);
        t.setLocalPosition2D(new Vector2(4f, 5f));
        Near(new Vector3(4f, 5f, 7f), t.LocalPosition);
        t.setLocaPosX(1f);
        t.setLocaPosY(2f);
        t.setLocaPosZ(3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), t.LocalPosition);

        // The facing names the local axis that is turned to the direction: RIGHT turns X, and
        // leaving it out turns Y.
        t.RotationDirect2D(new Vector2(0f, 1f), FacingDirection.RIGHT);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, t.Rotation));
        t.RotationDirect2D(new Vector2(-1f, 0f));
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitY, t.Rotation));
        // The two enums are separate types, so only their numbers can be compared.
        Assert.Equal((int)FacingDirection.UP, (int)TransformExtension.FacingDirectionRotate.UP);
    }

    /// <summary>
    /// Straight up and straight down are parallel to the usual up axis, where a look rotation has
    /// no unique roll; forward must still point the right way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(-3f, 4f)]
    public void LookingAlongADirectionPointsForwardThere(float x, float y)
    {
        var t = new GameObject("looker").Transform;
        t.RotationDirect(new Vector2(x, y));
        Near(Vector3.Normalize(new Vector3(x, y, 0f)), Vector3.Transform(Vector3.UnitZ, t.Rotation));
        t.RotationLocalDirect(new Vector2(x, y));
        Near(Vector3.Normalize(new Vector3(x, y, 0f)), Vector3.Transform(Vector3.UnitZ, t.LocalRotation));
    }
}
