using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using TolvoEngine.Reflection;
using TolvoEngine.Tweening;

namespace TolvoEngine.Tests.Fixtures;

/// <summary>A component with members of each tweened kind, for tweens to drive.</summary>
public sealed class Gauge : Component
{
    public float level;

    public double precise;

    public Vector3 offset;

    public Vector2 Size { get; set; }

    public Color tint;

    public Vector4 packed;

    public float ReadOnly => level;

    public readonly float fixedValue = 3f;

    /// <summary>A player on this object whose one tween moves <see cref="level"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public TweenPlayer AddPlayer(float from = 0f, float to = 1f, float seconds = 1f)
    {
        var player = GameObject.AddComponent<TweenPlayer>();
        player.duration = seconds;
        player.tweens.Add(new FloatReflectionTween { valueFloat = new ReflectedMember(this, nameof(level)), from = from, destiny = to });
        return player;
    }
}
