using System.Text.Json.Serialization;

namespace Spindle.Game.Data;

/// <summary>The lives record kept inside the player record; the lives service owns its rules.</summary>
[JsonConverter(typeof(LifeDataConverter))]
public sealed class LifeData
{
    public const double FRESH_LIVES = 5;

    public double currentLives = FRESH_LIVES;
    public long invincibleSecondsTime;
    public long lastUpdateUnix;
}
