using Spindle.Game.Core.Pool;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The pool of items that fly into bags; its factory must be an item factory.</summary>
public class SkewersInBagPool : ComponentPoolSO<SkewersInBag>
{
    private SkewersInBagFactory? factory;

    public override IFactory<SkewersInBag>? Factory
    {
        get => factory;
        set => factory = value as SkewersInBagFactory;
    }
}
