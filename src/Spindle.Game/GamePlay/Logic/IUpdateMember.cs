namespace Spindle.Game.GamePlay.Logic;

/// <summary>A board object's busy counter: the number of jobs working on it.</summary>
public interface IUpdateMember
{
    int UpdateCount { get; set; }
}
