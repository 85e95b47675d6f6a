namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A bag that bounces when its tap is refused.</summary>
public interface IPingPongGraphic
{
    /// <summary>The object that bounces; effects that animate it lock it by this key.</summary>
    object GetTransform();
}
