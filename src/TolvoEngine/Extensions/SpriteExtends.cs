using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

public static class SpriteExtends
{
    /// <summary>Sprites are not loaded by bare name here; always none.</summary>
    public static Sprite? loadSprite(string name) => null;
}
