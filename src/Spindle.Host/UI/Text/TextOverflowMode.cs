namespace Spindle.Host.UI.Text;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflowMode
{
    /// <summary>Drawn anyway, outside the rectangle.</summary>
    Overflow,

    /// <summary>Lines whose bottom falls below the rectangle are not drawn (the first line always is).</summary>
    Truncate,

    /// <summary>Everything is drawn, clipped to the rectangle.</summary>
    Masking,
}
