using Stagewise.Components;

namespace Spindle.Game.Storage;

/// <summary>
/// A two-choice popup offered for scenes (no code opens it): its active data is the action that hears
/// the choice, true for "load" and false for "ignore"; either choice closes it. The back key does nothing.
/// </summary>
public sealed class PopupServerSelectedView : StagewiseUICanvas
{
    /// <summary>The storage asset, as authored; the choices do not use it.</summary>
    public GameStorage? gameStorage;
    public Action<bool>? select;

    /// <summary>The data must be an action taking a bool; none clears it, anything else fails the cast.</summary>
    public override void OnActiveWithData(object? data) => select = Convert<Action<bool>>(data);

    public void LoadData()
    {
        select?.Invoke(true);
        ReleaseCanvas();
    }

    public void Ignore()
    {
        select?.Invoke(false);
        ReleaseCanvas();
    }

    public override void OnKeyBack()
    {
    }
}
