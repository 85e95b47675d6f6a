/*
 * Groups the flight settings that GameConfig holds twice, as pickUp and revive, in separate
 * instances. The initial values below are what GameConfig.Current supplies when the asset cannot
 * be loaded.
 */
using System.Numerics;
using Spindle.Host.Animation;

namespace Spindle.Game.Data;

public sealed partial class GameConfig
{
    /// <summary>A bag's flight into a pick-up slot.</summary>
    public sealed class PickUpProperties
    {
        public float delayTime = 0.3f;
        public Vector3 targetPosition = new(0f, 0f, 0.338f);
        public Vector3 targetScale = new(1.1f, 1.1f, 1.1f);
        public Vector2 scaleProgress = new(0.3f, 0.9f);
        public float speedBase = 10f;
        public float speedMul = 0.34f;
        /// <summary>
        /// Has no initial value, so the fallback config leaves it null.
        /// </summary>
        public AnimationCurve? moveCurve;
        public Vector2 endProgress = new(0.15f, 0.5f);
        public float endTime;
        public float leftRightRatio = 0.55f;
        public float offsetZ;
    }
}
