namespace TolvoEngine.Extensions;

/// <summary>Textures kept by name (duplicates allowed; the first of a name wins on look-up).</summary>
public sealed class CacheTexture2D
{
    private readonly List<NamedTexture> cacheTexture = new();

    public IReadOnlyList<NamedTexture> Textures => cacheTexture;

    public void addTexture(NamedTexture texture) => cacheTexture.Add(texture);

    public NamedTexture? getTextureByName(string name)
    {
        foreach (var t in cacheTexture)
        {
            if (string.Equals(t.Name, name, StringComparison.Ordinal))
                return t;
        }
        return null;
    }
}
