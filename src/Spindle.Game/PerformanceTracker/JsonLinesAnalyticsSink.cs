namespace Spindle.Game.PerformanceTracker;

/// <summary>
/// The desktop stand-in for the analytics service: every event, user property and user id is
/// appended as one JSON line to "analytics.jsonl" in the user-data folder, starting on a fresh line
/// when the file was left without a final line break.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly JsonLinesFile file;

    public JsonLinesAnalyticsSink(string folder)
    {
        file = new JsonLinesFile(folder, FILE_NAME, "Analytics");
    }

    public string Folder => file.Folder;

    public string FilePath => file.FilePath;

    /// <summary>XDG_DATA_HOME (when absolute) or ~/.local/share, then "Spindle".</summary>
    public static string DefaultFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "Spindle");
    }

    public void LogEvent(string eventName) => LogEvent(eventName, []);

    public void LogEvent(string eventName, AnalyticsParameter[] parameters) => file.Append(writer =>
    {
        writer.WriteString("event", eventName);
        writer.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            if (parameter.IsNumber)
                writer.WriteNumber(parameter.Name, double.IsFinite(parameter.Number) ? parameter.Number : 0d);
            else
                writer.WriteString(parameter.Name, parameter.Text);
        }
        writer.WriteEndObject();
    });

    public void SetUserProperty(string name, string value) => file.Append(writer =>
    {
        writer.WriteString("user_property", name);
        writer.WriteString("value", value);
    });

    public void SetUserId(string userId) => file.Append(writer => writer.WriteString("user_id", userId));
}
