/*
 * Separates cameras drawing on their own from those drawn in a stack.
 */
namespace Spindle.Host.Rendering;

public enum CameraRenderType
{
    Base,
    Overlay,
}
