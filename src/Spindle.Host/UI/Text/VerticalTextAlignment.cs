/*
 * Selects a text's vertical placement; Top, being zero, is the default.
 */
namespace Spindle.Host.UI.Text;

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}
