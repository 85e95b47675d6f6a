namespace Spindle.Host.Animation;

/// <summary>A sprite, by name, shown from a time of a clip until the next key.</summary>
public struct SpriteKey
{
    public float Time;
    public string Sprite;

    public SpriteKey(float time, string sprite)
    {
        Time = time;
        Sprite = sprite;
    }
}
