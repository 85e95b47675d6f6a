using Spindle.Host.Assets;

namespace Spindle.Game.UI.Toast;

/// <summary>Toasts for components that hold an asset rather than call the static; never with a sound.</summary>
public sealed class ToastChannel : DataAsset, IToast
{
    public void Dynamic(string message) => ToastManager.Dynamic(message, AudioType.None);
}
