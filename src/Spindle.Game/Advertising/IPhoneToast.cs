namespace Spindle.Game.Advertising;

/// <summary>The phone's own short toast, apart from the game's toasts.</summary>
public interface IPhoneToast
{
    void Show(string text);
}
