using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// A list of live components that forgets its entries when the host starts over with a new world,
/// so objects of an earlier host never linger in the UI's lists.
/// </summary>
internal sealed class LiveRegistry<T> where T : Component
{
    private readonly List<T> items = new();
    private World? world;

    public List<T> Items
    {
        get
        {
            var current = SceneManager.World;
            if (!ReferenceEquals(world, current))
            {
                items.Clear();
                world = current;
            }
            return items;
        }
    }

    public void Add(T item)
    {
        var list = Items;
        if (!list.Contains(item))
            list.Add(item);
    }

    public void Remove(T item) => Items.Remove(item);
}
