namespace Spindle.Game.Data.Item;

/// <summary>One picture whatever the extension data, without a frame.</summary>
public sealed class SingleSpriteDataSO : ItemSpriteDataSO
{
    public object? itemGraphic;

    public override object? GetSprite(string? extensionData) => itemGraphic;

    public override void GetSpriteAndFrame(out object? sprite, out object? frame, string? extensionData)
    {
        sprite = itemGraphic;
        frame = null;
    }
}
