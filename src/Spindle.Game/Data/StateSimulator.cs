namespace Spindle.Game.Data;

/// <summary>What the offline economy simulator spends on.</summary>
public enum StateSimulator
{
    Upgrade = 0,
    Gear = 1,
    Hero = 2,
}
