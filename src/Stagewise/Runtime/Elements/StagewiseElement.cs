using System.Globalization;
using System.Text.Json.Serialization;
using Spindle.Host.Assets;
using Spindle.Host.Scenes;
using Stagewise.Commands;

namespace Stagewise.Elements;

/// <summary>
/// Describes one element (screen, popup, overlay or scene); the definition's class is the element's
/// identity. While the game runs it also carries the element's live instance.
/// </summary>
public class StagewiseElement : DataAsset
{
    private GameObject? instance;

    [JsonIgnore]
    public Type elementType;

    public bool includeInBuild = true;
    public AssetReferenceElement reference = new();
    public ElementReleaseMode releaseMode = ElementReleaseMode.RELEASE_ON_CLOSE;
    public ElementActiveMode activeMode = ElementActiveMode.RE_ACTIVE;

    public StagewiseElement()
    {
        elementType = GetType();
    }

    /// <summary>The instance object; none while not created or once destroyed.</summary>
    [JsonIgnore]
    public GameObject? runtimeInstance
    {
        get => instance is { IsAlive: true } ? instance : null;
        set => instance = value;
    }

    protected override void OnEnable() => elementType = GetType();

    public string GetInfo() => elementType.Namespace + "." + elementType.Name;

    public string GetFullInfo() => string.Format(CultureInfo.InvariantCulture, 
        "<b><size=11>runtimeInstance:</size></b> {0}\n<b><size=11>includeInBuild:</size></b> {1}\n<b><size=11>canReActive:</size></b> {2}\n<b><size=11>reference is scene:</size></b> {3}\n<b><size=11>releaseMode:</size></b> {4}\n",
        runtimeInstance?.Name, includeInBuild, activeMode, reference.IsScene(), releaseMode);

    public void AddElement() => GameCommand.Add(elementType).Build();

    public void ReleaseElement() => GameCommand.Release(elementType).Build();

    public void LoadElement() => GameCommand.Load(elementType).Build();

    public override string ToString() => GetInfo();
}
