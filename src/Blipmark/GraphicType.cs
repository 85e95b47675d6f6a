/*
 * Keys the graphic pool and selects which controller template is copied.
 */
namespace Blipmark;

public enum GraphicType
{
    Dot = 0,
    Upgrade = 1,
}
