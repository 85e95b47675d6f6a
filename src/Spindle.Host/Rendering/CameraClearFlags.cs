namespace Spindle.Host.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fills the screen with the background colour first (the base camera of a stack).</summary>
    SolidColor,
    /// <summary>Draws over what earlier cameras drew (an overlay camera of a stack).</summary>
    Nothing,
}
