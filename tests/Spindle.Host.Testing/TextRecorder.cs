using Spindle.Host.UI;

namespace Spindle.Host.Testing;

/// <summary>A text target that keeps what it was last given, copied as a real text component would.</summary>
public sealed class TextRecorder : ITextSink
{
    private readonly char[] copy = new char[64];
    private int length;
    private string? text;

    public int Writes { get; private set; }

    public string Text => text ?? new string(copy, 0, length);

    public void SetText(char[] buffer, int start, int length)
    {
        Array.Copy(buffer, start, copy, 0, length);
        this.length = length;
        text = null;
        Writes++;
    }

    public void SetText(string text)
    {
        this.text = text;
        Writes++;
    }
}
