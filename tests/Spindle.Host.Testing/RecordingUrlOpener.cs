using Spindle.Host.Platform;

namespace Spindle.Host.Testing;

/// <summary>Opens nothing: keeps every address asked for, in order, and answers <see cref="Answer"/>.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Answer { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Answer;
    }
}
