using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Spindle.Host.Testing;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Testing;

/// <summary>
/// Screens a test's flow needs but does not test: each stands in as an empty popup that records the data of
/// each opening and, as the real popups that take one do, runs an action it was given when it closes.
/// </summary>
public static class StandInScreens
{
    /// <summary>A stand-in's element with its template in the catalogue, recording each opening's data into <paramref name="opened"/>.</summary>
    public static T Stand<T>(Dictionary<Type, List<object?>> opened) where T : UIFlowElement, new()
    {
        var name = typeof(T).Name;
        var element = DataAsset.Create<T>(name);
        element.reference = new AssetReferenceElement(name + " Stand-In");
        var template = GameObject.CreateTemplate(name, ui: true);
        template.AddComponent<Canvas>();
        var recorder = template.AddComponent<Recorder>();
        recorder.element = element;
        recorder.opened = opened;
        Catalogue.RegisterTemplate(name + " Stand-In", template);
        return element;
    }

    /// <summary>Each activation's data, in order; an action it was given runs as it closes.</summary>
    private sealed class Recorder : StagewiseUICanvas
    {
        public Dictionary<Type, List<object?>>? opened;
        private object? data;

        public override void OnActiveWithData(object? value) => data = value;

        public override void OnActive()
        {
            base.OnActive();
            if (opened is null || element is null)
                return;
            if (!opened.TryGetValue(element.elementType, out var list))
                opened[element.elementType] = list = new List<object?>();
            list.Add(data);
        }

        public override void OnRelease(bool isReleaseImmediately)
        {
            var action = data as Action;
            data = null;
            action?.Invoke();
        }
    }
}
