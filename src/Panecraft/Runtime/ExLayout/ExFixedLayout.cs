using System.Numerics;
using Spindle.Host.Scenes;

namespace Panecraft;

/// <summary>
/// Numbered snapshots of where its direct children sit and whether they show (one per screen variant),
/// replayed on request.
/// </summary>
public class ExFixedLayout : Component
{
    public int currentRecordIndex;

    public List<RecordRect>? records;

    /// <summary>Takes a snapshot of the children as they are now and makes it the current one.</summary>
    public void Record()
    {
        records ??= new List<RecordRect>();
        records.Add(GetRecord());
        currentRecordIndex = records.Count - 1;
    }

    /// <summary>Replaces snapshot <paramref name="index"/> with the children as they are now.</summary>
    public void UpdateRecord(int index)
    {
        if (records is not null && (uint)index < (uint)records.Count)
            records[index] = GetRecord();
    }

    /// <summary>Puts the children back as snapshot <paramref name="index"/> has them; an unknown index changes nothing.</summary>
    public void Execute(int index)
    {
        if (records is null || (uint)index >= (uint)records.Count)
            return;
        currentRecordIndex = index;
        var entries = records[index].rectProperties;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (i >= Transform.ChildCount)
                continue;
            var child = Transform.GetChild(i);
            var p = entries[i];
            child.GameObject.SetActive(p.isActive);
            if (!p.isActive || child is not RectTransform rect)
                continue;
            rect.AnchorMin = p.anchorMin;
            rect.AnchorMax = p.anchorMax;
            rect.AnchoredPosition = p.anchorPos;
            rect.SizeDelta = p.sizeDelta;
            rect.Pivot = p.pivot;
        }
    }

    private RecordRect GetRecord()
    {
        var entries = new RectProperties[Transform.ChildCount];
        for (var i = 0; i < entries.Length; i++)
        {
            var child = Transform.GetChild(i);
            var rect = child as RectTransform;
            entries[i] = new RectProperties
            {
                isActive = child.GameObject.ActiveSelf,
                pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f),
                anchorMin = rect?.AnchorMin ?? new Vector2(0.5f, 0.5f),
                anchorMax = rect?.AnchorMax ?? new Vector2(0.5f, 0.5f),
                anchorPos = rect?.AnchoredPosition ?? Vector2.Zero,
                sizeDelta = rect?.SizeDelta ?? Vector2.Zero,
            };
        }
        return new RecordRect { rectProperties = entries };
    }
}

/// <summary>One snapshot: an entry per direct child, in child order.</summary>
public struct RecordRect
{
    public RectProperties[] rectProperties;
}

/// <summary>A child's active flag and rect settings.</summary>
public struct RectProperties
{
    public bool isActive;
    public Vector2 anchorPos;
    public Vector2 sizeDelta;
    public Vector2 pivot;
    public Vector2 anchorMin;
    public Vector2 anchorMax;
}
