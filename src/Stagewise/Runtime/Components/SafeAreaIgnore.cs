namespace Stagewise.Components;

/// <summary>Which edges of the safe area a safe view does not follow.</summary>
public enum SafeAreaIgnore
{
    NONE = 0,
    HEIGHT = 1,
    WIDTH = 2,
    TOP = 3,
    BOTTOM = 4,
    LEFT = 5,
    RIGHT = 6,
    ALL = 7,
}
