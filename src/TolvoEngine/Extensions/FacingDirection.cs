namespace TolvoEngine.Extensions;

/// <summary>Which way a 2D sprite faces, in degrees.</summary>
public enum FacingDirection
{
    RIGHT = 0,
    DOWN = 90,
    LEFT = 180,
    UP = 270,
}
