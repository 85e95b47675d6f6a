namespace Spindle.LevelForge.Authoring;

/// <summary>What a level may carry beyond plain wool cells and conveyors, in the order the game introduces them.</summary>
public enum Mechanic
{
    Depth,
    Hidden,
    HiddenConveyor,
    Pipeline,
    Freeze,
    Key,
    Curtain,
    Latch,
    Link,
}
