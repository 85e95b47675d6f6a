namespace Spindle.Host.Rendering;

/// <summary>A texture the render backend holds; 0 is "none" (draws as a plain white quad).</summary>
public readonly record struct TextureId(int Value)
{
    public static readonly TextureId None = new(0);

    public bool IsValid => Value > 0;
}
