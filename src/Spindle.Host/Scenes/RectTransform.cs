using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Scenes;

/// <summary>
/// The transform of a UI object: a rectangle placed relative to its parent's rectangle by anchors
/// (fractions of the parent), a pivot (fraction of itself), an anchored position and a size delta.
/// The local position is derived: the pivot sits at the anchor reference point (the anchors' box
/// interpolated by the pivot) plus the anchored position. When a parent's rectangle changes, every
/// child keeps its anchored position and size delta and moves or stretches with it.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 size = new(100f, 100f);
    private Vector2 propagatedPivot = new(0.5f, 0.5f);

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>Bumped whenever the rectangle's size or pivot changes (layouts and meshes cache by it).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (anchorMin == value)
                return;
            anchorMin = value;
            Recalculate();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (anchorMax == value)
                return;
            anchorMax = value;
            Recalculate();
        }
    }

    /// <summary>Changing the pivot keeps the anchored position, so the rectangle moves around its new pivot.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            Recalculate();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            Recalculate();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            var local = LocalPosition;
            WriteLocalPosition(new Vector3(local.X, local.Y, value.Z));
            Recalculate();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value)
                return;
            sizeDelta = value;
            Recalculate();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Recalculate();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float newSize)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var d = sizeDelta;
        if (i == 0)
            d.X = newSize - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            d.Y = newSize - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors the rectangle to one parent edge, <paramref name="inset"/> from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float newSize)
    {
        var horizontal = edge is Edge.Left or Edge.Right;
        var far = edge is Edge.Right or Edge.Top;
        var anchor = far ? 1f : 0f;
        var min = anchorMin;
        var max = anchorMax;
        var d = sizeDelta;
        var p = anchoredPosition;
        if (horizontal)
        {
            min.X = max.X = anchor;
            d.X = newSize;
            p.X = far ? -inset - newSize * (1f - pivot.X) : inset + newSize * pivot.X;
        }
        else
        {
            min.Y = max.Y = anchor;
            d.Y = newSize;
            p.Y = far ? -inset - newSize * (1f - pivot.Y) : inset + newSize * pivot.Y;
        }
        anchorMin = min;
        anchorMax = max;
        sizeDelta = d;
        anchoredPosition = p;
        Recalculate();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetLocalCorners(Vector3[] corners) => GetLocalCorners(corners.AsSpan());

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>Sets the root rectangle of a canvas directly (the canvas sizes itself to the screen).</summary>
    internal void SetRootRect(Vector2 newSize, Vector3 localPosition, Vector3 localScale)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = newSize;
        anchoredPosition = new Vector2(localPosition.X, localPosition.Y);
        if (LocalScale != localScale)
            LocalScale = localScale;
        WriteLocalPosition(localPosition);
        UpdateSize(newSize);
    }

    internal void CopyRectFrom(RectTransform other)
    {
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
        Recalculate();
    }

    protected override void OnLocalPositionWritten()
    {
        // Code moved the object: the anchored position follows, the anchors stay.
        var local = LocalPosition;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(ParentRect());
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            OnLocalPositionWritten();
            Recalculate();
        }
        else
        {
            Recalculate();
        }
        base.OnParentChanged(worldPositionStays);
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private Vector2 ParentSize() => Parent is RectTransform p ? p.size : Vector2.Zero;

    private Vector2 AnchorReference(Rect parent)
    {
        var aMin = parent.Min + parent.Size * anchorMin;
        var aMax = parent.Min + parent.Size * anchorMax;
        return aMin + (aMax - aMin) * pivot;
    }

    /// <summary>Re-derives the size and local position from the parent's rectangle, then the children's.</summary>
    private void Recalculate()
    {
        var parent = ParentRect();
        var newSize = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        var reference = AnchorReference(parent);
        var local = LocalPosition;
        WriteLocalPosition(new Vector3(reference + anchoredPosition, local.Z));
        UpdateSize(newSize);
    }

    private void UpdateSize(Vector2 newSize)
    {
        if (newSize == size && pivot == propagatedPivot)
            return;
        size = newSize;
        propagatedPivot = pivot;
        RectVersion++;
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
                child.Recalculate();
        }
    }
}
