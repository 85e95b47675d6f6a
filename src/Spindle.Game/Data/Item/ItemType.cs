using System.Text.Json.Serialization;

namespace Spindle.Game.Data.Item;

/// <summary>What can be granted or sold; authored data names the member (numbers read too).</summary>
[JsonConverter(typeof(JsonStringEnumConverter<ItemType>))]
public enum ItemType
{
    Coin = 0,
    RemoveAds = 1,
    Life = 2,
    InfinityLife = 3,
    Shears = 4,
    ThreadRoll = 5,
    Mix_Up = 6,
}
