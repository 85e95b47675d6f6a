using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Switches an object on or off when the loop starts. The pass start switches it off first, so an
/// object switched on after a delay stays hidden until then.
/// </summary>
public sealed class ActiveObjectFeel : FeelBaseAction, IPreviewEditorAction
{
    public SceneObjectReference targetObjectReference = new();

    public bool value = true;

    private GameObject? _targetObject;

    [JsonIgnore]
    public override float TotalDuration => 0.01f;

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        _targetObject = targetObjectReference.GetSceneObjectFromPath(Root);
    }

    protected override void EnterFeel()
    {
        if (Target is { } target)
            target.SetActive(value);
        else
            Log.Warning("Target object is not set or not found.");
    }

    public void Sample(float time, float previousTime) => Target?.SetActive(time >= 0.01f);

    public override void StopFeel()
    {
    }

    private GameObject? Target => _targetObject is { IsAlive: true } held ? held : targetObjectReference.GetSceneObjectFromPath(Root);
}

/// <summary>Copies a template (set in code) under a parent found from the player, at the player's position plus an offset.</summary>
public sealed class InstantiateSceneObjectFeel : FeelBaseAction
{
    [JsonIgnore]
    public GameObject? templateObject;

    public SceneObjectReference parent = new();

    public Vector3 offsetPosition;

    public Quaternion rotation = Quaternion.Identity;

    protected override void EnterFeel()
    {
        var under = parent.GetSceneObjectFromPath(Root);
        if (under is null)
        {
            Log.Warning("Parent object not found for instantiation.");
            return;
        }
        if (templateObject is not { IsAlive: true } template)
            return;
        var copy = GameObject.Instantiate(template, under.Transform);
        copy.Name = template.Name + "_Instance";
        copy.Transform.SetPositionAndRotation(Player?.Transform.Position ?? Vector3.Zero, rotation);
        copy.Transform.LocalPosition += offsetPosition;
    }

    public override void StopFeel()
    {
    }
}

/// <summary>Destroys an object (at the end of the frame) when the loop starts.</summary>
public sealed class DestroyObjectFeel : FeelBaseAction
{
    public SceneObjectReference targetObjectReference = new();

    protected override void EnterFeel()
    {
        if (targetObjectReference.GetSceneObjectFromPath(Root) is { } target)
            GameObject.Destroy(target);
    }

    public override void StopFeel()
    {
    }
}
