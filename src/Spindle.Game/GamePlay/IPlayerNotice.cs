namespace Spindle.Game.GamePlay;

/// <summary>A screen that can tell the player, in a line or two, why play does not go on as usual.</summary>
public interface IPlayerNotice
{
    /// <summary>Shows the string-table entry, with its arguments, until the screen has gone.</summary>
    void ShowNotice(string entry, params object[] arguments);

    /// <summary>Shows the entry and stays: play cannot go on from here.</summary>
    void StopOnNotice(string entry, params object[] arguments);
}
