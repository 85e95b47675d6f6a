using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Panecraft;

/// <summary>
/// A layout that works out a target position, rotation and scale for each active child and moves the
/// children there in straight lines at constant speed, arriving after about <see cref="transitionDelay"/>
/// seconds of game time (at once when it is 0). Marked dirty, it lays out again on its next frame.
/// </summary>
public abstract class ExAnimatedLayout : Component
{
    public const float ARRIVED = 1e-4f;

    public float transitionDelay;

    public bool animatePosition = true;

    public bool animateRotation;

    public bool animateScale;

    protected List<ExAnimatedLayoutChild> children = new(10);

    protected bool requestUpdate;

    protected bool isDirty;

    public List<ExAnimatedLayoutChild> Children => children;

    protected override void OnEnable() => isDirty = true;

    protected override void Update() => UpdateAnimation();

    /// <summary>Fills every child's targets.</summary>
    public abstract void UpdateLayout();

    public abstract void ForcePosition(ExAnimatedLayoutChild child);

    public void SetDirty() => isDirty = true;

    public void ClearChildren() => children.Clear();

    public void Sort(bool isSortedDescending)
    {
        if (isSortedDescending)
            children.Sort(static (a, b) => b.SortValue().CompareTo(a.SortValue()));
        else
            children.Sort(static (a, b) => a.SortValue().CompareTo(b.SortValue()));
    }

    /// <summary>Lays out now and puts every active child at its target at once.</summary>
    public void ForceUpdate()
    {
        UpdateLayout();
        isDirty = false;
        requestUpdate = false;
        foreach (var child in children)
        {
            if (!IsLaidOut(child) || child.childProperties.transform is not { } t)
                continue;
            var p = child.childProperties;
            t.LocalPosition = p.position;
            if (animateRotation)
            {
                t.LocalEulerAngles = p.rotation;
                p.rotationPosition = p.rotation;
            }
            if (animateScale)
                t.LocalScale = p.scale;
        }
    }

    /// <summary>One frame: lay out when dirty, then step every active child towards its targets.</summary>
    protected void UpdateAnimation()
    {
        if (isDirty)
        {
            foreach (var child in children)
            {
                if (!IsLaidOut(child))
                    continue;
                var p = child.childProperties;
                p.positionDelay = p.rotationDelay = p.scaleDelay = transitionDelay;
            }
            UpdateLayout();
            foreach (var child in children)
            {
                if (!IsLaidOut(child) || child.childProperties.transform is not { } t)
                    continue;
                var p = child.childProperties;
                p.positionDistance = p.position - t.LocalPosition;
                p.rotationDistance = p.rotation - p.rotationPosition;
                p.scaleDistance = p.scale - t.LocalScale;
            }
            requestUpdate = true;
            isDirty = false;
        }
        else if (!requestUpdate)
        {
            return;
        }
        requestUpdate = false;
        var dt = Time.DeltaTime;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!IsLaidOut(child) || child.childProperties.transform is not { } t)
                continue;
            var p = child.childProperties;
            if (animatePosition)
            {
                var current = t.LocalPosition;
                if (Step(ref current, p.position, p.positionDistance, p.positionDelay, dt))
                    requestUpdate = true;
                t.LocalPosition = current;
            }
            if (animateRotation)
            {
                var current = p.rotationPosition;
                if (Step(ref current, p.rotation, p.rotationDistance, p.rotationDelay, dt))
                    requestUpdate = true;
                if (current != p.rotationPosition)
                {
                    p.rotationPosition = current;
                    t.LocalEulerAngles = current;
                }
            }
            if (animateScale)
            {
                var current = t.LocalScale;
                if (Step(ref current, p.scale, p.scaleDistance, p.scaleDelay, dt))
                    requestUpdate = true;
                t.LocalScale = current;
            }
        }
    }

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> by the share of
    /// <paramref name="distance"/> one frame of <paramref name="delay"/> allows; true while not arrived.
    /// </summary>
    private static bool Step(ref Vector3 current, Vector3 target, Vector3 distance, float delay, float dt)
    {
        if (Vector3.DistanceSquared(current, target) < ARRIVED)
            return false;
        if (!(delay > 0f))
        {
            current = target;
            return false;
        }
        var step = distance / delay * dt;
        if (Vector3.Distance(current, target) <= step.Length())
        {
            current = target;
            return false;
        }
        current += step;
        return true;
    }

    protected static bool IsLaidOut(ExAnimatedLayoutChild child) => child.IsAlive && child.IsActive;
}
