namespace Spindle.Host.UI;

/// <summary>
/// Where game code writes a text. The range form lets counters change every frame without making a
/// string: the receiver copies the characters before the call returns.
/// </summary>
public interface ITextSink
{
    void SetText(char[] buffer, int start, int length);

    void SetText(string text);
}
