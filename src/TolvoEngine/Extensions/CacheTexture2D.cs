namespace TolvoEngine.Extensions;

/// <summary>Textures kept by name (duplicates allowed; the first of a name wins on look-up).</summary>
public sealed class CacheTexture2D
{
    private readonly List<NamedTexture> _cacheTexture = new();

    public IReadOnlyList<NamedTexture> Textures => _cacheTexture;

    public void addTexture(NamedTexture texture) => _cacheTexture.Add(texture);

    public NamedTexture? getTextureByName(string name)
    {
        foreach (var t in _cacheTexture)
        {
            if (string.Equals(t.Name, name, StringComparison.Ordinal))
                return t;
        }
        return null;
    }
}
