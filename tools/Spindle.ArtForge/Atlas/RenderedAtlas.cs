namespace Spindle.ArtForge.Atlas;

/// <summary>An atlas drawn in memory: its encoded texture, its sidecar and where each sprite is.</summary>
public sealed record RenderedAtlas(AtlasRecipe Recipe, int Width, int Height, byte[] Png, string Json, IReadOnlyList<Placement> Placements);
