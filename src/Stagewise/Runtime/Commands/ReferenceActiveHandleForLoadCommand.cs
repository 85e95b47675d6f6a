/*
 * Puts a release of the open UI elements between the request to activate a loaded scene and the
 * activation itself.
 */
using Stagewise.Elements;

namespace Stagewise.Commands;

/// <summary>The load command's handle: activating first releases every open UI element.</summary>
public sealed class ReferenceActiveHandleForLoadCommand : ReferenceActiveHandle
{
    public ReferenceActiveHandleForLoadCommand(AddCommand command)
        : base(command)
    {
    }

    public override bool ActiveScene()
    {
        if (status != ActiveHandleStatus.Succeeded)
            return false;
        // The base activation runs as the completion callback, so true means the release was
        // requested, not that the scene is active.
        UIElementsRuntimeManager.ReleaseAllElement(ActivateAfterRelease);
        return true;
    }

    private void ActivateAfterRelease() => base.ActiveScene();
}
