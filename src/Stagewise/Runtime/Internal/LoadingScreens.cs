using Stagewise.Commands;

namespace Stagewise.Internal;

internal static class LoadingScreens
{
    /// <summary>
    /// Shows loading screen <paramref name="loadingId"/> and runs <paramref name="then"/> once it is fully
    /// shown; without such a screen runs it at once. <paramref name="isLoadingOn"/> is set before
    /// anything runs when a screen was switched on.
    /// </summary>
    public static void ShowThen(int loadingId, Action then, ref bool isLoadingOn)
    {
        var screen = loadingId >= 0 ? GameCommand.LoadingOn(loadingId) : null;
        if (screen is null)
        {
            then();
            return;
        }
        isLoadingOn = true;
        screen.OnCompleted(then);
    }
}
