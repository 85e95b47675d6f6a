using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Assets;

namespace Spindle.Game.GamePlay.UI;

/// <summary>What the booster tutorial's card shows and where: written by the booster button, read by the card.</summary>
public sealed class BoosterTutorialData : DataAsset
{
    public BoosterInfo? boosterInfo;
    /// <summary>The card's anchored position on the tutorial overlay.</summary>
    public Vector2 infoPosition;
}
