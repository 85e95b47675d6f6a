/*
 * Creates a further instance from a definition copy, using the settings of the AddCommand that
 * handed over. PreUpdate builds the clone, Update waits for the shared reference and then shows
 * any loading screen, and OnInstantiated binds and activates the new object. Success is reported
 * from OnRelease, while failures report null at once; both go through OnLoadResult.
 */
using Spindle.Host.Scenes;
using Stagewise.Elements;
using Stagewise.Internal;

namespace Stagewise.Commands;

/// <summary>
/// Opens another instance of a multi-instance element for the add command that handed over to it,
/// reporting to that command's callback with its loading screen and active data.
/// </summary>
public sealed class CloneCommand : Command
{
    private readonly AddCommand baseCommand;
    private bool callbackOnRelease;
    private bool isExecute;
    private bool isLoadingOn;
    private CloneElement? clone;

    public CloneCommand(Type elementType, AddCommand baseCommand)
        : base(elementType)
    {
        this.baseCommand = baseCommand;
    }

    public CloneElement? Clone => clone;

    public override void PreUpdate()
    {
        var element = FindDefinition();
        if (element is null)
        {
            OnLoadResult(null);
            // Keeps Update away from Execute, which needs the clone that was not built.
            isExecute = true;
            return;
        }
        // The kind of clone decides which registry the new instance joins when activated.
        clone = element is UIFlowElement ui ? new UICloneElement(ui) : new CloneFlowElement(element);
    }

    public override void Update()
    {
        if (!isExecute)
            isExecute = Execute();
    }

    private bool Execute()
    {
        try
        {
            var reference = clone!.CloneElementInstance().reference;
            // The clone shares its source's reference, so work already running on that reference
            // delays this command until a later frame.
            if (reference.IsBusy())
                return false;
            if (reference.IsScene())
            {
                // Scene references are refused: the caller receives null and nothing is
                // instantiated.
                OnLoadResult(null);
                ErrorHandle.LogError("Multi Instance Not Support Scene!");
            }
            else
            {
                LoadingScreens.ShowThen(baseCommand.loadingId, Instantiate, ref isLoadingOn);
            }
        }
        catch (Exception e)
        {
            ErrorHandle.LogException(e, "Clone Command Error: " + elementType.Name);
            OnLoadResult(null);
        }
        return true;
    }

    private void Instantiate()
    {
        var definition = clone!.CloneElementInstance();
        // The result arrives through OnInstantiated, so the command can stay unreleased after
        // Execute has returned true.
        definition.reference.InstantiateTemplate(StagewiseRuntimeController.TemplateElementContainer(baseCommand.IsUserInterface), OnInstantiated);
    }

    private void OnInstantiated(GameObject? instance)
    {
        if (instance is null)
        {
            OnLoadResult(null);
            return;
        }
        // The order matters: ReplaceElement does nothing without a stored instance, and
        // ActiveElement dereferences it. Binding before activation means the components already
        // point to the clone, not the source, when the object is switched on.
        clone!.CloneElementInstance().runtimeInstance = instance;
        clone.ReplaceElement();
        clone.ActiveElement();
        callbackOnRelease = true;
        isRelease = true;
    }

    private void OnLoadResult(GameObject? instance)
    {
        InvokeCompleted(baseCommand.onCompleted, instance, static (callback, value) => callback(value));
        if (isLoadingOn)
            GameCommand.LoadingOff(baseCommand.loadingId);
        isRelease = true;
    }

    public override void OnRelease()
    {
        if (!callbackOnRelease)
            return;
        // Reports the clone's own instance, then raises the same opening events as an ordinary
        // add.
        OnLoadResult(clone!.RuntimeInstance());
        AddCommand.RaiseActivation(elementType, baseCommand.activeData);
    }

    public override string GetFullInfo() =>
        Field("isRelease", isRelease)
        + Field("baseCommand", baseCommand.GetInfo())
        + Field("callbackOnRelease", callbackOnRelease)
        + Field("isExecute", isExecute)
        + Field("isLoadingOn", isLoadingOn);
}
