using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>One pick-up slot of the row, as the rules and the jobs see it.</summary>
/// <remarks>The scene members have empty defaults so that headless stand-ins only keep the counters.</remarks>
public interface IPickUpSlot : IUpdateMember
{
    /// <summary>Items flying towards the slot.</summary>
    int UpdateCountOffset { get; set; }

    /// <summary>Hands the held bag and its progress over to the new revive slot.</summary>
    void SetReviveSlot(IPickUpSlot slot);

    /// <summary>The slot's own object; none for a stand-in.</summary>
    Transform? Transform => null;

    /// <summary>Holds <paramref name="graphic"/> as the slot's bag and parents it; its transform.</summary>
    Transform? StartPickUp(GridGraphic graphic) => null;

    /// <summary>Readies the fill marks for an arriving bag; true when the fill view was just shown.</summary>
    bool SetUpInEndIn(bool resetProgress) => false;

    Transform? FillViewTransform() => null;

    /// <summary>Adds to the fill progress and shows the marks it reaches.</summary>
    void Active(float value)
    {
    }

    IFillGraphic? GetFillGraphic() => null;

    /// <summary>Lets go of the held bag; its transform.</summary>
    Transform? StartRelease() => null;

    /// <summary>Destroys a collected bag (and a revive slot with it).</summary>
    void ReleaseGraphic(GridGraphic graphic)
    {
    }

    void PlayDoneAudio()
    {
    }

    GridGraphic? CurrentGraphic() => null;
}
