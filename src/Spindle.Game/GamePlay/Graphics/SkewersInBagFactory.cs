/*
 * Supplies bag items by cloning a template, and throws an error naming the factory when none is
 * set, rather than returning null.
 */
using Spindle.Game.Core.Pool;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>Makes bag items from the authored item template.</summary>
public class SkewersInBagFactory : FactorySO<SkewersInBag>
{
    public SkewersInBag? template;

    public override SkewersInBag Create()
    {
        var source = template ?? throw new InvalidOperationException($"Factory {Name} has no item template.");
        return GameObject.Instantiate(source);
    }
}
