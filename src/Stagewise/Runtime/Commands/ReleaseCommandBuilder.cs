namespace Stagewise.Commands;

/// <summary>Fluent settings of a release command; each returns the same command.</summary>
public static class ReleaseCommandBuilder
{
    public static T OnCompleted<T>(this T command, OnReleaseCommandCompleted callback) where T : ReleaseCommand
    {
        command.onCompleted = callback;
        return command;
    }

    /// <summary>Release at once, without the hide animation.</summary>
    public static T IgnoreAnimationHide<T>(this T command) where T : ReleaseCommand
    {
        command.ignoreAnimationHide = true;
        return command;
    }
}
