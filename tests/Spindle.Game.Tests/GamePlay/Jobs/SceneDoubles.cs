/*
 * Supplies two test doubles for the jobs, attached to real scene objects so that parenting, scale
 * and active state can be checked as well as calls. The bag writes its move, item and sort calls
 * into one list, which keeps their order across the interfaces, and stores fill amounts apart. The
 * slot holds the graphic given to StartPickUp until StartRelease clears it, and GetFillGraphic and
 * CurrentGraphic answer from that same field. Both Create methods build the GameObject that the
 * component needs.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.GamePlay.Jobs;

/// <summary>A bag with a transform that records what the jobs ask of it.</summary>
public sealed class SceneBag : GridGraphic, IMoveAnimation, IFillGraphic, IPingPongGraphic
{
    public readonly List<string> Calls = [];
    /// <summary>
    /// Three items, 0 to 2; -1 marks one that was never filled, which a fill of 0 could not be told
    /// from.
    /// </summary>
    public readonly float[] Filled = [-1f, -1f, -1f];
    public float FlightTime = 0.5f;
    public Vector3 ItemStart;

    public static SceneBag Create(Vector3 position)
    {
        var bag = new GameObject("bag").AddComponent<SceneBag>();
        bag.Transform.Position = position;
        return bag;
    }

    public override void Link(GridSlot parent) => AttachTo(parent);

    public override bool RemoveOnPickUp() => true;

    public void OnMoveStarted(int offsetOrder) => Calls.Add("started " + offsetOrder);

    public void OnMoveCompleted() => Calls.Add("drop");

    public void PlayCollectAnimation() => Calls.Add("sort done");

    /// <summary>
    /// The returned FlightTime is whatever the test set beforehand, 0.5 unless changed.
    /// </summary>
    public float SetUp(int index, Vector3 startPosition, Vector3 scale)
    {
        Calls.Add("item " + index);
        ItemStart = startPosition;
        return FlightTime;
    }

    public void Fill(int index, float percent) => Filled[index] = percent;

    public void PlaySort() => Calls.Add("sort");

    public object GetTransform() => Transform;
}

/// <summary>A pick-up slot object with a fill view child, keeping the bag it is handed.</summary>
public sealed class ScenePickUpSlot : Component, IPickUpSlot
{
    public GridGraphic? Held;
    public float Progress;
    public int DoneSounds;
    public readonly List<GridGraphic> Released = [];
    public Transform Fill = null!;

    public int UpdateCount { get; set; }

    public int UpdateCountOffset { get; set; }

    public static ScenePickUpSlot Create(Vector3 position)
    {
        var slot = new GameObject("slot").AddComponent<ScenePickUpSlot>();
        slot.Transform.Position = position;
        slot.Fill = new GameObject("fill").Transform;
        slot.Fill.SetParent(slot.Transform, false);
        slot.Fill.GameObject.SetActive(false);
        return slot;
    }

    public void SetReviveSlot(IPickUpSlot slot)
    {
    }

    public Transform? StartPickUp(GridGraphic graphic)
    {
        Held = graphic;
        graphic.Transform.SetParent(Transform, true);
        return graphic.Transform;
    }

    /// <summary>
    /// Returns true only on the call that finds the fill view inactive and shows it at zero scale;
    /// a repeat call returns false and leaves the scale alone, though it can still reset Progress.
    /// </summary>
    public bool SetUpInEndIn(bool resetProgress)
    {
        if (resetProgress)
            Progress = 0f;
        if (Fill.GameObject.ActiveSelf)
            return false;
        Fill.LocalScale = Vector3.Zero;
        Fill.GameObject.SetActive(true);
        return true;
    }

    public Transform? FillViewTransform() => Fill;

    public void Active(float value) => Progress += value;

    public IFillGraphic? GetFillGraphic() => Held as IFillGraphic;

    public Transform? StartRelease()
    {
        // The transform is read before Held is cleared; an empty slot gives null.
        var held = Held?.Transform;
        Held = null;
        return held;
    }

    public void ReleaseGraphic(GridGraphic graphic) => Released.Add(graphic);

    public void PlayDoneAudio() => DoneSounds++;

    public GridGraphic? CurrentGraphic() => Held;
}
