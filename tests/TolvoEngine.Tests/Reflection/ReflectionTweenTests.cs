/*
 * Checks tweens that read and write component members found by name, using two Gauge components as
 * targets. Interpolate mixes from and destiny by the given fraction, then writes the result to the
 * main member and to the extra ones, converting it to each member's type. The tests cover missing
 * targets, fractions outside 0..1, members that cannot take the value, and the rule that a bound
 * tween allocates no memory.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using TolvoEngine.Reflection;
using TolvoEngine.Tests.Fixtures;

namespace TolvoEngine.Tests.Reflection;

public class ReflectionTweenTests
{
    private readonly Gauge first;
    private readonly Gauge second;

    public ReflectionTweenTests()
    {
        GameHost.Create();
        first = new GameObject("first").AddComponent<Gauge>();
        second = new GameObject("second").AddComponent<Gauge>();
    }

    [Fact]
    public void TheTweenedValueGoesToTheMainMemberThenEveryExtraOne()
    {
        // The empty member in the middle of the extras must be skipped without stopping the one
        // after it. Size holds two numbers, so it takes X and Y and drops Z.
        var tween = new Vector3ReflectionTween
        {
            valueVector3 = new ReflectedMember(first, nameof(Gauge.offset)),
            extraValue = new[] { new ReflectedMember(second, nameof(Gauge.offset)), new ReflectedMember(), new ReflectedMember(second, nameof(Gauge.Size)) },
            from = new Vector3(0f, 10f, 0f),
            destiny = new Vector3(4f, 20f, -2f),
        };
        tween.Interpolate(0.5f);
        Assert.Equal(new Vector3(2f, 15f, -1f), first.offset);
        Assert.Equal(new Vector3(2f, 15f, -1f), second.offset);
        Assert.Equal(new Vector2(2f, 15f), second.Size);
        Assert.Equal(first.offset, tween.current);
    }

    [Fact]
    public void WithoutAMainTargetTheTweenReadsZeroAndStillWritesItsExtras()
    {
        var tween = new ColorReflectionTween
        {
            extraValue = new[] { new ReflectedMember(second, nameof(Gauge.tint)) },
            from = new Color(0f, 0f, 0f, 0f),
            destiny = new Color(1f, 0.5f, 0f, 1f),
        };
        // With no main member to read, the current value falls back to the type's zero.
        Assert.Equal(Color.Clear, tween.current);
        tween.Interpolate(1f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), second.tint);

        var gone = new ReflectedMember(first, nameof(Gauge.tint));
        GameObject.DestroyImmediate(first.GameObject);
        // HasTarget follows the life of the object: the reference is still held, but its target
        // has been destroyed.
        Assert.False(gone.HasTarget);
        // An unknown component name also counts as having no target, rather than throwing.
        Assert.False(new ReflectedMember { target = second.GameObject, component = "Missing", member = "tint" }.HasTarget);
    }

    [Fact]
    public void EasesThatOvershootCarryThrough()
    {
        var tween = new FloatReflectionTween { valueFloat = new ReflectedMember(first, nameof(Gauge.level)), from = 2f, destiny = 4f };
        // The fraction is not clamped: 2 + 1.5 * (4 - 2) = 5, and -0.5 gives 1, below the start.
        // Easing curves that overshoot rely on this.
        tween.Interpolate(1.5f);
        Assert.Equal(5f, first.level);
        tween.Interpolate(-0.5f);
        Assert.Equal(1f, first.level);
        Assert.Equal(6f, tween.Addictive(2f, 4f));
    }

    [Fact]
    public void ValuesAreConvertedToTheMembersType()
    {
        // from is left at zero, so a quarter of the way to 2 is 0.5, widened to double on writing.
        new FloatReflectionTween { valueFloat = new ReflectedMember(first, nameof(Gauge.precise)), destiny = 2f }.Interpolate(0.25f);
        Assert.Equal(0.5, first.precise);
        new ColorReflectionTween { valueColor = new ReflectedMember(first, nameof(Gauge.packed)), destiny = new Color(1f, 1f, 1f, 1f) }.Interpolate(0.5f);
        Assert.Equal(new Vector4(0.5f), first.packed);
        // Writing two numbers into a three-part member sets Z to 0, and reading a two-part member
        // as three fills Z in the same way.
        new Vector2ReflectionTween { valueVector2 = new ReflectedMember(first, nameof(Gauge.offset)), destiny = new Vector2(2f, 4f) }.Interpolate(1f);
        Assert.Equal(new Vector3(2f, 4f, 0f), first.offset);
        first.Size = new Vector2(7f, 8f);
        Assert.Equal(new Vector3(7f, 8f, 0f), new Vector3ReflectionTween { valueVector3 = new ReflectedMember(first, nameof(Gauge.Size)) }.current);
    }

    /// <summary>
    /// An unknown name, a property without a setter, a readonly field and a type with no conversion
    /// from float each have to fail with an error that names the component type.
    /// </summary>
    [Theory]
    [InlineData("nothing", typeof(MissingMemberException))]
    [InlineData(nameof(Gauge.ReadOnly), typeof(InvalidOperationException))]
    [InlineData(nameof(Gauge.fixedValue), typeof(InvalidOperationException))]
    [InlineData(nameof(Gauge.tint), typeof(InvalidCastException))]
    public void MembersThatCannotTakeTheValueSaySo(string member, Type error)
    {
        var tween = new FloatReflectionTween { valueFloat = new ReflectedMember(first, member), destiny = 1f };
        // Creating the tween with a bad member does not throw; the error comes when a value is
        // written.
        var thrown = Record.Exception(() => tween.Interpolate(1f));
        Assert.IsType(error, thrown);
        Assert.Contains(nameof(Gauge), thrown.Message);
    }

    [Fact]
    public void TweeningAllocatesNothingOnceBound()
    {
        var vector = new Vector3ReflectionTween
        {
            valueVector3 = new ReflectedMember(first, nameof(Gauge.offset)),
            extraValue = new[] { new ReflectedMember(second, nameof(Gauge.Size)) },
            destiny = Vector3.One,
        };
        var color = new ColorReflectionTween { valueColor = new ReflectedMember(first, nameof(Gauge.tint)), destiny = Color.White };
        // The first calls bind the members, which may allocate, so they are made before counting
        // starts. Reading current is warmed up as well.
        vector.Interpolate(0f);
        color.Interpolate(0f);
        _ = vector.current;
        // Counted for this thread alone, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            vector.Interpolate(i / 1000f);
            color.Interpolate(i / 1000f);
            _ = vector.current;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
