using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>The views' objects made from their authored templates, or bare when none is authored (tests).</summary>
public static class TemplateCopy
{
    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, or a new object with a <typeparamref name="T"/>; named <paramref name="name"/>.</summary>
    public static T Make<T>(T? template, Transform parent, string name) where T : Component, new()
    {
        T made;
        if (template is not null)
        {
            made = GameObject.Instantiate(template, parent);
        }
        else
        {
            var go = new GameObject();
            go.Transform.SetParent(parent, false);
            made = go.AddComponent<T>();
        }
        made.GameObject.Name = name;
        return made;
    }
}
