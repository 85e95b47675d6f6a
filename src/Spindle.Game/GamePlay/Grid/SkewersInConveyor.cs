/*
 * Draws one conveyor item and moves it along its parent's local Z. The colour id and the visible
 * sprite are separate state: SetColor sets both at once, while SetColorInfo changes the id alone
 * and leaves the sprite to the fade, where StartFade arms the swap and FadeAnimation carries it
 * out halfway. A hidden item also holds a pooled marker, and holding that marker is what makes it
 * count as hidden. Unlock gives the marker up, so the item stops being hidden before the release
 * has finished playing.
 */
using System.Globalization;
using System.Collections;
using System.Numerics;
using System.Text;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One conveyor item: its colour sprite, its hidden marker, its slide and its shrink-and-grow fade.</summary>
public class SkewersInConveyor : Component, ISkewersInConveyorHandle
{
    public static readonly Vector3 MARKER_POSITION = new(0f, 0f, 0.45f);
    public static readonly Vector3 MARKER_SCALE = new(0.75f, 0.75f, 1f);

    public FoodGraphicConfig? foodGraphicConfig;
    public MechanicGraphicPool? mechanicGraphicPool;
    public SpriteRenderer? graphic;
    public float maxHeight = 1f;
    /// <summary>
    /// Above zero while the item is present: SetColor fills it to maxHeight and StartCollect
    /// empties it, after which the log text leaves the item out.
    /// </summary>
    public float height;
    public int colorId = -1;
    public float targetPosition;
    private BaseSkeletonGraphic? skeletonGraphic;
    private bool waitChangeSprite;
    /// <summary>
    /// Sprite scale taken by StartFade, which FadeAnimation multiplies instead of the current
    /// scale, so shrinking does not compound from frame to frame.
    /// </summary>
    private Vector3 scaleCache = Vector3.One;

    public float Height => height;

    public bool IsHidden => skeletonGraphic is HiddenSkeletonGraphicInConveyor;

    public float LocalZ => Transform.LocalPosition.Z;

    public void SetColor(int id, bool hidden)
    {
        colorId = id;
        ShowSprite();
        height = maxHeight;
        if (hidden)
        {
            // An item that already carries a marker keeps it, so repeated calls take no second one
            // from the pool; without a pool the item shows its plain colour.
            if (skeletonGraphic is HiddenSkeletonGraphicInConveyor || mechanicGraphicPool is null)
                return;
            skeletonGraphic?.ReturnToPool();
            var marker = new HiddenSkeletonGraphicInConveyor(mechanicGraphicPool);
            var t = marker.skeletonTransform;
            t.SetParent(Transform, false);
            t.LocalPosition = MARKER_POSITION;
            t.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            t.LocalScale = MARKER_SCALE;
            skeletonGraphic = marker;
            return;
        }
        if (skeletonGraphic is HiddenSkeletonGraphicInConveyor hiddenMarker)
        {
            hiddenMarker.ReturnToPool();
            skeletonGraphic = null;
        }
    }

    private void ShowSprite()
    {
        if (graphic is null)
            return;
        graphic.Sprite = foodGraphicConfig?.GetSkewerSprite(colorId);
        graphic.Enabled = true;
    }

    /// <summary>Moves toward the target by at most <paramref name="step"/>, never below it; true once there.</summary>
    public bool UpdatePosition(float step)
    {
        var p = Transform.LocalPosition;
        // The larger value wins, so a long step stops on the target: from Z 1.0 with step 0.5 and
        // target 0.7 the result is 0.7 and the answer true. An item already below its target is
        // lifted onto it at once.
        var z = MathF.Max(p.Z - step, targetPosition);
        if (z != p.Z)
            Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        return z <= targetPosition;
    }

    public void SetPosition(float z)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Drops the hidden marker and lets it play its release after <paramref name="delay"/> seconds.</summary>
    public void Unlock(float delay)
    {
        if (skeletonGraphic is not HiddenSkeletonGraphicInConveyor marker)
            return;
        // Cleared before the wait, so IsHidden turns false now and a later SetColor can attach a
        // fresh marker while this one still plays out.
        skeletonGraphic = null;
        // Coroutines need an active object; an inactive item returns its marker straight away,
        // with no animation.
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(ReleaseMarker(marker, delay));
        else
            marker.ReturnToPool();
    }

    private static IEnumerator ReleaseMarker(HiddenSkeletonGraphicInConveyor marker, float delay)
    {
        while (delay > 0f)
        {
            delay -= Time.DeltaTime;
            yield return null;
        }
        // Release is asked once per frame until it answers true; a delay of zero or less reaches
        // this loop without waiting.
        while (!marker.Release())
            yield return null;
    }

    public void StartCollect(out Vector3 position, out Vector3 scale)
    {
        var t = graphic?.Transform ?? Transform;
        position = t.Position;
        scale = t.LossyScale;
        height = 0f;
        if (graphic is not null)
            graphic.Enabled = false;
    }

    /// <summary>
    /// Call before the first FadeAnimation and while the sprite has its full scale, since the scale
    /// read here is the one the fade grows back to.
    /// </summary>
    public void StartFade()
    {
        Unlock(0f);
        waitChangeSprite = true;
        scaleCache = (graphic?.Transform ?? Transform).LocalScale;
    }

    /// <summary>Shrinks to nothing at the middle and back; the new colour shows from the middle on.</summary>
    public void FadeAnimation(float value)
    {
        var t = graphic?.Transform ?? Transform;
        // The factor runs 1, 0.5, 0, 0.5, 1 for values 0, 0.25, 0.5, 0.75, 1.
        t.LocalScale = scaleCache * MathF.Abs(2f * value - 1f);
        // The flag makes the swap happen once per fade, on the first frame at or past the middle,
        // even if no frame lands on 0.5 exactly.
        if (waitChangeSprite && value >= 0.5f)
        {
            waitChangeSprite = false;
            ShowSprite();
        }
    }

    public float GetMaxHeight() => maxHeight;

    public int ColorID() => colorId;

    public void GetColorInfo(out int id) => id = colorId;

    /// <summary>Takes a colour id and opens the hidden marker at once; the sprite follows in the fade.</summary>
    public void SetColorInfo(int id)
    {
        colorId = id;
        Unlock(0f);
    }

    public string Log() => height > 0f ? string.Format(CultureInfo.InvariantCulture, "[{0}]", colorId) : string.Empty;

    internal void AppendLog(StringBuilder text)
    {
        if (height > 0f)
            text.Append('[').Append(colorId).Append(']');
    }

    /// <summary>The queue item this group stands for: its colour, with the hidden offset while veiled.</summary>
    public int QueueItem => colorId + (IsHidden ? LogicConveyorsID.ID_OFFSET : 0);

    protected override void OnDestroy()
    {
        skeletonGraphic?.ReturnToPool();
        skeletonGraphic = null;
    }
}
