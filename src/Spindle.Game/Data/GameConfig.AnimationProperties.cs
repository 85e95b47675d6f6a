using Spindle.Host.Animation;

namespace Spindle.Game.Data;

public sealed partial class GameConfig
{
    /// <summary>A timed animation along a curve.</summary>
    public sealed class AnimationProperties
    {
        public float time;
        public AnimationCurve? curve;
    }
}
