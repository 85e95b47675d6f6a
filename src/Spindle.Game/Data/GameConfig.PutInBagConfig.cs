/*
 * Groups the settings for an item's flight into a bag; GameConfig creates one instance as
 * putInBag, and these initial values serve its fallback config.
 */
using System.Numerics;
using Spindle.Host.Animation;

namespace Spindle.Game.Data;

public sealed partial class GameConfig
{
    /// <summary>An item's flight into a bag and the three item poses inside it.</summary>
    public sealed class PutInBagConfig
    {
        public float progressRelease;
        public float progressSortAnimation = 0.95f;
        public float timeCollect = 2f;
        /// <summary>
        /// The suffixes 1 to 3 tie together the ratio, Z offset, rotation and position of one pose.
        /// By default x rises from -0.382 through 0.046 to 0.416, with pose 2 highest at y 1.849.
        /// </summary>
        public float leftRightRatio1 = 0.55f;
        public float offset1Z;
        public Vector3 targetRotation1 = new(0f, 0f, 205.39f);
        public Vector3 targetPosition1 = new(-0.382f, 1.675f, 0f);
        public float leftRightRatio2 = 0.55f;
        public float offset2Z;
        public Vector3 targetRotation2 = new(0f, 0f, 179.6f);
        public Vector3 targetPosition2 = new(0.046f, 1.849f, 0f);
        public float leftRightRatio3 = 0.55f;
        public float offset3Z;
        public Vector3 targetRotation3 = new(0f, 0f, 155.2f);
        public Vector3 targetPosition3 = new(0.416f, 1.672f, 0f);
        public float scale = 1.2f;
        /// <summary>
        /// Null in the fallback config, unlike scale.
        /// </summary>
        public AnimationCurve? scaleCurve;
    }
}
