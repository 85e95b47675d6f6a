using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Spindle.Host.Testing;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Components;
using Stagewise.Elements;

namespace Spindle.Game.Testing;

/// <summary>
/// Screens a test needs in the flow that the game does not have yet: each stands in as an empty popup that
/// records the data of each opening and, as the real popups that take one do, runs an action it was given
/// when it closes. Screens the flow already has are left as they are.
/// </summary>
public sealed class StandInScreens
{
    private readonly Dictionary<Type, List<object?>> opened = new();

    public StandInScreens(LevelRun run) =>
        Harness.Require(run.Host.RunUntil(() => StagewiseRuntimeController.GetElements() is not null, 60), "the flow did not start");

    /// <summary>Adds a stand-in for <typeparamref name="T"/> when the running flow lacks it.</summary>
    public StandInScreens Add<T>() where T : UIFlowElement, new()
    {
        var flow = StagewiseRuntimeController.GetElements()!;
        if (flow.GetElement(typeof(T)) is not null)
            return this;
        flow.elements = [.. flow.elements, Stand<T>(opened)];
        StoodIn.Add(typeof(T));
        return this;
    }

    /// <summary>The screens this rig stands in for.</summary>
    public HashSet<Type> StoodIn { get; } = new();

    /// <summary>The data of each opening of <typeparamref name="T"/> so far (a stand-in's only).</summary>
    public IReadOnlyList<object?> Openings<T>() => opened.TryGetValue(typeof(T), out var list) ? list : [];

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
