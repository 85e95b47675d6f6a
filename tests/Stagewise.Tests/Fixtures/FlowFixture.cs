using Spindle.Host.Assets;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Loading;

namespace Stagewise.Tests.Fixtures;

/// <summary>
/// A fresh host with the flow runtime, a manager asset of template elements served by a catalogue that
/// completes on the next frame, a loading holder and a hand-pressed back key. Frames are stepped by hand.
/// </summary>
internal sealed class FlowFixture
{
    public readonly GameHost Host;
    public readonly StagewiseManager Manager;
    public readonly Probe Probe = new();
    public StagewiseRuntimeController? Runtime;
    public LoadingController? Holder;
    public bool BackPressed { get; set; }

    public FlowFixture(bool withManager = true)
    {
        Host = GameHost.Create();
        InstanceCounter.Count = 0;
        BackKey.Source = () => BackPressed;
        Manager = DataAsset.Create<StagewiseManager>();
        if (withManager)
            Catalogue.RegisterAsset(PackagePath.ManagerPath(PackagePath.PathType.ProjectPath), Manager);
    }

    /// <summary>Adds a definition of <typeparamref name="T"/> backed by a template of the same name.</summary>
    public T Define<T>(ElementActiveMode active = ElementActiveMode.RE_ACTIVE, ElementReleaseMode release = ElementReleaseMode.RELEASE_ON_CLOSE, Action<GameObject>? build = null)
        where T : StagewiseElement, new()
    {
        var key = typeof(T).Name;
        var definition = DataAsset.Create<T>(key);
        definition.reference = new AssetReferenceElement(key);
        definition.activeMode = active;
        definition.releaseMode = release;
        Add(definition);
        var template = GameObject.CreateTemplate(key, ui: definition is UIFlowElement);
        template.AddComponent<InstanceCounter>();
        build?.Invoke(template);
        Catalogue.RegisterTemplate(key, template);
        return definition;
    }

    /// <summary>Adds a definition of a scene element; the scene is registered with one root object.</summary>
    public T DefineScene<T>(ElementReleaseMode release = ElementReleaseMode.RELEASE_ON_CLOSE) where T : StagewiseElement, new()
    {
        var key = typeof(T).Name;
        var definition = DataAsset.Create<T>(key);
        definition.reference = new AssetReferenceElement(key, isScene: true);
        definition.releaseMode = release;
        SceneManager.RegisterScene(key, _ => new GameObject(key + " root"));
        Add(definition);
        return definition;
    }

    public void Add(StagewiseElement definition)
    {
        var list = new List<StagewiseElement>(Manager.elementCollection.elements) { definition };
        Manager.elementCollection.elements = list.ToArray();
    }

    /// <summary>Creates the runtime (it starts loading the manager) and, when asked, the loading holder.</summary>
    public FlowFixture Start(bool withHolder = true)
    {
        if (withHolder)
            CreateHolder();
        var go = new GameObject("Stagewise");
        go.SetActive(false);
        Runtime = go.AddComponent<StagewiseRuntimeController>();
        Runtime.elementContainer = new GameObject("Elements").Transform;
        Runtime.uiElementContainer = new GameObject("UI Elements").Transform;
        go.SetActive(true);
        return this;
    }

    /// <summary>Starts and steps until the manager has loaded.</summary>
    public FlowFixture StartActive(bool withHolder = true)
    {
        Start(withHolder);
        Step();
        Assert.True(Runtime!.IsActive);
        return this;
    }

    private void CreateHolder()
    {
        var go = GameObject.CreateUI("Loading");
        go.SetActive(false);
        go.AddComponent<Canvas>();
        go.AddComponent<ShieldGraphic>();
        Holder = go.AddComponent<LoadingController>();
        go.SetActive(true);
    }

    /// <summary>Adds a loading screen of type <typeparamref name="T"/> to the holder, in index order.</summary>
    public T AddScreen<T>(Action<GameObject>? build = null) where T : BaseLoadingTypeController, new()
    {
        var go = GameObject.CreateUI(typeof(T).Name);
        go.Transform.SetParent(Holder!.Transform, false);
        build?.Invoke(go);
        var screen = go.AddComponent<T>();
        go.SetActive(false);
        Holder.RegisterControllers(true, [screen]);
        return screen;
    }

    /// <summary>Copies made of element templates since the fixture started.</summary>
    public static int Instantiations => InstanceCounter.Count;

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Steps until nothing is current or queued (at most <paramref name="maxFrames"/>).</summary>
    public int RunUntilIdle(int maxFrames = 200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (Runtime!.Current is null && StagewiseRuntimeController.QueuedCount == 0)
                return i;
            Step();
        }
        throw new InvalidOperationException("The flow did not become idle.");
    }

    public GameObject? Open<T>(object? data = null) where T : StagewiseElement
    {
        GameObject? result = null;
        GameCommand.Add<T>().ActiveData(data).OnCompleted(i => result = i).Build();
        RunUntilIdle();
        return result;
    }

    public bool Close<T>(bool ignoreHide = false) where T : StagewiseElement
    {
        var result = false;
        var command = GameCommand.Release<T>().OnCompleted(r => result = r);
        if (ignoreHide)
            command.IgnoreAnimationHide();
        command.Build();
        RunUntilIdle();
        return result;
    }

    public static int[] StackOrders()
    {
        var orders = new int[UIElementsRuntimeManager.Count];
        for (var i = 0; i < orders.Length; i++)
            orders[i] = UIElementsRuntimeManager.Elements[i].currentSortingOrder;
        return orders;
    }

    public static string[] StackNames()
    {
        var names = new string[UIElementsRuntimeManager.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = UIElementsRuntimeManager.Elements[i].elementType.Name;
        return names;
    }

    private sealed class InstanceCounter : Component
    {
        public static int Count;

        protected override void OnCloned(Component source) => Count++;
    }

    private sealed class ShieldGraphic : Graphic
    {
        public override void Draw(Spindle.Host.Rendering.RenderContext context, float alpha)
        {
        }
    }
}
