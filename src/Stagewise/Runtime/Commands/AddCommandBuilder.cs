namespace Stagewise.Commands;

/// <summary>Fluent settings of an add command; each returns the same command.</summary>
public static class AddCommandBuilder
{
    /// <summary>The loading screen to show while a new instance loads (-1 none).</summary>
    public static T LoadingID<T>(this T command, int id) where T : AddCommand
    {
        command.loadingId = id;
        return command;
    }

    /// <summary>Create the instance but leave it inactive and unregistered.</summary>
    public static T Preload<T>(this T command) where T : AddCommand
    {
        command.isPreload = true;
        return command;
    }

    public static T OnCompleted<T>(this T command, OnAddCommandCompleted callback) where T : AddCommand
    {
        command.onCompleted = callback;
        return command;
    }

    public static T ActiveData<T>(this T command, object? data) where T : AddCommand
    {
        command.activeData = data;
        return command;
    }

    /// <summary>A scene element then loads without activating until the holder calls ActiveScene().</summary>
    public static AddCommand GetActiveHandle(this AddCommand command, out ReferenceActiveHandle handle)
    {
        if (command is LoadCommand load)
        {
            load.autoActive = false;
            handle = load.activeHandle!;
            return command;
        }
        handle = command.activeHandle ??= new ReferenceActiveHandle(command);
        return command;
    }

    /// <summary>Hands out the load command's handle; the caller then decides when the scene activates.</summary>
    public static LoadCommand GetActiveHandle(this LoadCommand command, out ReferenceActiveHandle handle)
    {
        command.autoActive = false;
        handle = command.activeHandle!;
        return command;
    }
}
