using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One pick-up slot: the bag in it, its three fill marks, its busy counters and its revive slot.</summary>
public class PickUpSlot : Component, IPickUpSlot
{
    public const float ARROW_START = 2.75f;
    public const float ARROW_END = 2f;
    public const float ARROW_TIME = 0.55f;
    private static readonly float[] markThresholds = [0.33f, 0.66f, 0.91f];

    public GameObject? fillView;
    public GameObject?[] fills = new GameObject?[3];

    /// <summary>Plays the slot's done sound (bound to the level's cue).</summary>
    public Action? doneCue;

    public Transform? arrow;
    public GridGraphic? currentGraphic;
    public float currentProgress;
    public PickUpSlot? ReviveSlot;
    public bool isReviveSlot;
    private Tween? arrowTween;

    // A spare revive slot: the row that parks it, and how it stood when made, to stand so again when reused.
    private PickUpManager? spareOf;
    private (Vector3 position, Quaternion rotation, Vector3 scale)[] restPoses = [];
    private bool[] restMarks = [];

    public int UpdateCount { get; set; }

    public int UpdateCountOffset { get; set; }

    /// <summary>Makes <paramref name="graphic"/> the held bag, a child of this slot where it stands.</summary>
    public Transform StartPickUp(GridGraphic graphic)
    {
        currentGraphic = graphic;
        graphic.Transform.SetParent(Transform, true);
        return graphic.Transform;
    }

    /// <summary>Shows the fill view at scale 0 when it was hidden; answers whether it was just shown.</summary>
    public bool SetUpInEndIn(bool resetProgress)
    {
        if (resetProgress)
            currentProgress = 0f;
        Active(0f);
        if (fillView is null || fillView.ActiveSelf)
            return false;
        fillView.SetActive(true);
        fillView.Transform.LocalScale = Vector3.Zero;
        return true;
    }

    /// <summary>Adds to the fill; marks show at a third, two thirds and nearly full.</summary>
    public void Active(float value)
    {
        currentProgress += value;
        for (var i = 0; i < fills.Length && i < markThresholds.Length; i++)
        {
            var mark = fills[i];
            var shown = currentProgress >= markThresholds[i];
            if (mark is not null && mark.ActiveSelf != shown)
                mark.SetActive(shown);
        }
    }

    public IFillGraphic? GetFillGraphic() => currentGraphic as IFillGraphic;

    /// <summary>Lets go of the bag and answers its transform; a revive slot hides its plate.</summary>
    public Transform? StartRelease()
    {
        var held = currentGraphic?.Transform;
        if (isReviveSlot && Transform.ChildCount > 0)
            Transform.GetChild(0).LocalScale = Vector3.Zero;
        currentGraphic = null;
        return held;
    }

    public void ReleaseGraphic(GridGraphic? graphic)
    {
        Haptics.Success();
        if (graphic is not null)
        {
            graphic.Release();
            GameObject.Destroy(graphic.GameObject);
        }
        if (!isReviveSlot)
            return;
        if (spareOf is { IsAlive: true } row)
            row.ParkRevive(this);
        else
            GameObject.Destroy(GameObject);
    }

    internal void KeepAsSpare(PickUpManager row)
    {
        spareOf = row;
        var t = Transform;
        restPoses = new (Vector3, Quaternion, Vector3)[t.ChildCount + 1];
        restPoses[0] = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            restPoses[i + 1] = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        }
        restMarks = new bool[fills.Length + 2];
        for (var i = 0; i < fills.Length; i++)
            restMarks[i] = fills[i]?.ActiveSelf ?? false;
        restMarks[fills.Length] = fillView?.ActiveSelf ?? false;
        restMarks[fills.Length + 1] = arrow?.GameObject.ActiveSelf ?? false;
    }

    /// <summary>Puts a spare back as it was made: poses, marks, no bag, no counts.</summary>
    internal void RestoreSpare()
    {
        var t = Transform;
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = restPoses[0];
        for (var i = 0; i < t.ChildCount && i + 1 < restPoses.Length; i++)
        {
            var child = t.GetChild(i);
            (child.LocalPosition, child.LocalRotation, child.LocalScale) = restPoses[i + 1];
        }
        for (var i = 0; i < fills.Length; i++)
            fills[i]?.SetActive(restMarks[i]);
        fillView?.SetActive(restMarks[fills.Length]);
        arrow?.GameObject.SetActive(restMarks[fills.Length + 1]);
        arrowTween?.Kill();
        arrowTween = null;
        currentGraphic = null;
        currentProgress = 0f;
        ReviveSlot = null;
        isReviveSlot = false;
        UpdateCount = 0;
        UpdateCountOffset = 0;
    }

    public void SetReviveSlot(IPickUpSlot slot)
    {
        if (slot is PickUpSlot revive)
            SetReviveSlot(revive);
    }

    /// <summary>Hands the held bag and its fill to <paramref name="slot"/>, which becomes this slot's revive slot.</summary>
    public void SetReviveSlot(PickUpSlot slot)
    {
        ReviveSlot = slot;
        slot.currentGraphic = currentGraphic;
        slot.currentProgress = currentProgress;
        slot.isReviveSlot = true;
        currentGraphic = null;
        fillView?.SetActive(false);
        currentProgress = 0f;
    }

    public void PlayDoneAudio() => doneCue?.Invoke();

    public void Highlight()
    {
        if (ReviveSlot is { IsAlive: true } revive)
            revive.Highlight();
        if (currentGraphic is null || arrow is null || arrow.GameObject.ActiveSelf)
            return;
        var a = arrow;
        a.LocalPosition = Vector3.UnitY * ARROW_START;
        a.GameObject.SetActive(true);
        arrowTween = Tweens.To(() => a.LocalPosition.Y, y => a.LocalPosition = new Vector3(a.LocalPosition.X, y, a.LocalPosition.Z), ARROW_END, ARROW_TIME)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(a);
    }

    public void NoneHighlight()
    {
        if (ReviveSlot is { IsAlive: true } revive)
            revive.NoneHighlight();
        if (arrow is null || !arrow.GameObject.ActiveSelf)
            return;
        arrowTween?.Kill();
        arrowTween = null;
        Tweens.Kill(arrow);
        arrow.GameObject.SetActive(false);
    }

    public Transform? FillViewTransform() => fillView?.Transform;

    public GridGraphic? CurrentGraphic() => currentGraphic;

    public bool IsHighlighted => arrow is not null && arrow.GameObject.ActiveSelf;

    protected override void OnDestroy() => arrowTween?.Kill();
}
