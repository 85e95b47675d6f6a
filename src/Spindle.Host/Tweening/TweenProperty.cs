namespace Spindle.Host.Tweening;

/// <summary>The transform property a shortcut tween drives directly, without getter and setter delegates.</summary>
internal enum TweenProperty : byte
{
    None,
    Position,
    LocalPosition,
    Scale,
    Rotation,
    LocalRotation,
    AnchoredPosition,
    AnchoredPositionX,
    AnchoredPositionY,
    SizeDelta,
    AnchorMin,
    AnchorMax,
}
