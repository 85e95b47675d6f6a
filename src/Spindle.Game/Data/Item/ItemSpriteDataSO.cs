using Spindle.Host.Assets;

namespace Spindle.Game.Data.Item;

/// <summary>
/// The picture of one item type. Pictures are the host's sprite objects, held untyped here until the
/// UI's sprite type exists.
/// </summary>
public abstract class ItemSpriteDataSO : DataAsset
{
    public abstract object? GetSprite(string? extensionData);

    public abstract void GetSpriteAndFrame(out object? sprite, out object? frame, string? extensionData);
}
