/*
 * Builds ten atlas recipes in a fixed order and, when names are given, keeps just the recipes
 * whose Name is listed, still in that order.
 */
using Spindle.ArtForge.Atlas;
using Spindle.ArtForge.Sheets;

namespace Spindle.ArtForge;

/// <summary>Every atlas the game ships, in output order.</summary>
public static class Catalogue
{
    public static List<AtlasRecipe> All(IReadOnlyList<string> only)
    {
        var all = new List<AtlasRecipe> { WoolAtlas.Build(), BoardAtlas.Build(), FxAtlas.Build(), UiAtlas.Build(), LoadingAtlas.Build(), AdsAtlas.Build(), StoreAtlas.Build(), PopupsAtlas.Build(), MenuAtlas.Build(), HudAtlas.Build() };
        if (only.Count == 0)
            return all;
        // A requested name that matches no atlas is ignored, so the result can be empty.
        return all.FindAll(a => only.Contains(a.Name));
    }
}
