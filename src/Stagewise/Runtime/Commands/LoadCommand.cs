using System.Globalization;
namespace Stagewise.Commands;

/// <summary>
/// Opens a scene-backed UI element that replaces everything on screen: the scene loads held back,
/// every open UI element is released, and only then does the scene activate.
/// </summary>
public sealed class LoadCommand : AddUICommand
{
    public bool autoActive = true;

    public LoadCommand(Type elementType)
        : base(elementType)
    {
        activeHandle = new ReferenceActiveHandleForLoadCommand(this);
        activeHandle.OnLoadResult += OnActiveHandleLoadResult;
    }

    private void OnActiveHandleLoadResult(ActiveHandleStatus status)
    {
        if (status == ActiveHandleStatus.Succeeded && autoActive)
            activeHandle!.ActiveScene();
    }

    public override string GetFullInfo() => base.GetFullInfo() + string.Format(CultureInfo.InvariantCulture, "\n<b><size=11>autoActive:</size></b> {0}", autoActive);
}
