namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The pieces a wall cell is drawn from, one per corner.</summary>
public enum SubWallType
{
    InnerBotLeft = 0,
    InnerBotRight = 1,
    InnerTopLeft = 2,
    InnerTopRight = 3,
    OuterBotLeft = 4,
    OuterBotRight = 5,
    OuterTopLeft = 6,
    OuterTopRight = 7,
    StraightTopLeft = 8,
    StraightBotLeft = 9,
    StraightTopRight = 10,
    StraightBotRight = 11,
    Straight2TopLeft = 12,
    Straight2TopRight = 13,
    Straight2BotRight = 14,
    Straight2BotLeft = 15,
    Floor = 16,
}
