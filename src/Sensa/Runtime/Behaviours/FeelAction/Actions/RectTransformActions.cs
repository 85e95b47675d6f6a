/*
 * Three actions that read and write one Vector2 of a rect transform. They keep no rect transform
 * themselves: each read or write asks the reference again with Root, reading zero and writing
 * nothing when it yields null.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Sensa;

/// <summary>Drives a rect transform's size delta.</summary>
public sealed class SizeDeltaFeel : FeelActionVector2
{
    public RectTransformReference targetRectTransformReference = new();

    [JsonIgnore]
    public override Vector2 CurrentValue => targetRectTransformReference.Get(Root)?.SizeDelta ?? Vector2.Zero;

    public override void ExecuteValue(Vector2 value)
    {
        if (targetRectTransformReference.Get(Root) is { } rect)
            rect.SizeDelta = value;
    }
}

/// <summary>Drives a rect transform's anchored position.</summary>
public sealed class RectTransformAnchorPosition : FeelActionVector2
{
    public RectTransformReference targetObjectReference = new();

    [JsonIgnore]
    public override Vector2 CurrentValue => targetObjectReference.Get(Root)?.AnchoredPosition ?? Vector2.Zero;

    public override void ExecuteValue(Vector2 value)
    {
        if (targetObjectReference.Get(Root) is { } rect)
            rect.AnchoredPosition = value;
    }
}

/// <summary>Drives a rect transform's pivot; with <see cref="remainPositon"/> the rectangle stays where it is.</summary>
public sealed class RectTransformPivot : FeelActionVector2
{
    public RectTransformReference targetObjectReference = new();

    public bool remainPositon;

    [JsonIgnore]
    public override Vector2 CurrentValue => targetObjectReference.Get(Root)?.Pivot ?? Vector2.Zero;

    public override void ExecuteValue(Vector2 value)
    {
        if (targetObjectReference.Get(Root) is not { } rect)
            return;
        // The shift is worked out from the old pivot, so this must run before the pivot is
        // overwritten below; afterwards the difference would be zero.
        if (remainPositon)
        {
            var size = rect.SizeDelta;
            var pivot = rect.Pivot;
            var anchored = rect.AnchoredPosition;
            // Moves the anchored position by the size times the pivot's change. With size (100,
            // 50), position (10, 10) and a pivot going from (0.5, 0.5) to (0, 1), it becomes (-40,
            // 35).
            rect.AnchoredPosition = new Vector2(anchored.X + size.X * (value.X - pivot.X), anchored.Y + size.Y * (value.Y - pivot.Y));
        }
        rect.Pivot = value;
    }
}
