namespace Spindle.Host.UI.Text;

/// <summary>The size content would like, for layout code: a text's width on one line per line break, its height at the current width.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
