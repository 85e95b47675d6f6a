using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.UI.Immediate;

public enum GuiItemKind
{
    Window,
    Box,
    Label,
    Button,
    TextField,
    Toggle,
    Group,
    ScrollView,
}

/// <summary>
/// One control as the last GUI pass laid it out: its kind, text and rectangle in screen pixels
/// (origin top-left, y down). Headless runs read these to see what a panel shows and where to tap.
/// </summary>
public readonly record struct GuiItem(GuiItemKind Kind, string Text, Rect Rect)
{
    /// <summary>The rectangle's centre as a pointer position (screen pixels, y up).</summary>
    public Vector2 PointerPosition(int screenHeight) => new(Rect.X + Rect.Width / 2f, screenHeight - (Rect.Y + Rect.Height / 2f));
}
