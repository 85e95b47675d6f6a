/*
 * Carries one open request from lookup to activation as a small state machine driven by PreUpdate,
 * Update and OnRelease. PreUpdate resolves the definition, Update retries Execute until the
 * reference is free, and Execute picks one path from the state of the runtime instance. A load
 * comes back later through HandleReferenceTemplate, so isExecute (work started) and isRelease
 * (work finished) are separate flags. Subclasses supply the typed element and the registration,
 * and end a successful activation with MarkActivated, which leaves the callback and events to
 * OnRelease.
 */
using Spindle.Host.Scenes;
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Observer;

namespace Stagewise.Commands;

/// <summary>
/// Opens an element: finds its definition, creates the instance the first time (optionally behind a
/// loading screen), activates and registers it, then tells the caller and the type's listeners.
/// An element already open follows its active mode. Every failure is logged and still finishes.
/// </summary>
public abstract class AddCommand : Command
{
    public int loadingId = -1;
    public bool isPreload;
    public object? activeData;
    public OnAddCommandCompleted? onCompleted;
    public ReferenceActiveHandle? activeHandle;
    /// <summary>
    /// Set only by MarkActivated; while false, OnRelease reports nothing, because the failure,
    /// preload and hand-over paths have already dealt with the callback.
    /// </summary>
    protected bool callbackOnRelease;
    protected bool isExecute;
    protected bool isLoadingOn;

    protected AddCommand(Type elementType)
        : base(elementType)
    {
    }

    public abstract StagewiseElement? baseElement { get; set; }

    /// <summary>UI commands place new instances under the UI container.</summary>
    public virtual bool IsUserInterface => false;

    protected abstract void ReActiveElement();

    public abstract void ActiveElement();

    public ElementReleaseMode ReleaseMode() => baseElement?.releaseMode ?? ElementReleaseMode.RELEASE_ON_CLOSE;

    public override void PreUpdate()
    {
        var element = FindDefinition();
        if (element is null)
        {
            OnLoadResult(null);
            // Stops Update from running Execute, which would dereference the baseElement that was
            // never set.
            isExecute = true;
            return;
        }
        baseElement = element;
        // The handle needs the reference before loading starts, since activating a held scene goes
        // through it.
        activeHandle?.SetReference(element.reference);
    }

    public override void Update()
    {
        if (!isExecute)
            isExecute = Execute();
    }

    private bool Execute()
    {
        var element = baseElement!;
        var reference = element.reference;
        try
        {
            // Returning false leaves isExecute false, so the next Update tries again; the other
            // outcomes return true and are not repeated.
            if (reference.IsBusy())
                return false;
            var instance = element.runtimeInstance;
            if (instance is null)
            {
                // A valid reference without a stored instance is not loaded a second time; the
                // caller gets null.
                if (reference.IsValid())
                {
                    ErrorHandle.LogWarning("Reference isValid: " + elementType.Name);
                    OnLoadResult(null);
                }
                else
                {
                    Loading();
                }
            }
            else if (isPreload)
            {
                OnLoadResult(null);
            }
            else if (instance.ActiveSelf)
            {
                HandleActiveMode(element);
            }
            else
            {
                // An instance kept inactive, by a preload or by a NONE_RELEASE close, is reused
                // here without loading.
                ActiveElement();
            }
        }
        catch (Exception e)
        {
            ErrorHandle.LogException(e, "Add Command Error: " + elementType.Name);
            OnLoadResult(null);
        }
        return true;
    }

    private void HandleActiveMode(StagewiseElement element)
    {
        switch (element.activeMode)
        {
            case ElementActiveMode.SINGLETON:
                ErrorHandle.LogWarning("Element already exists, to re active please adjust in manager editor");
                OnLoadResult(null);
                break;
            case ElementActiveMode.RE_ACTIVE:
                ReActiveElement();
                break;
            case ElementActiveMode.MULTI_INSTANCE:
                // The clone command takes over the callback and active data, so this one sets
                // isRelease directly. Going through OnLoadResult would call the caller once here
                // with null and again from the clone.
                StagewiseRuntimeController.OverriderCommand(new CloneCommand(elementType, this));
                if (isLoadingOn)
                    GameCommand.LoadingOff(loadingId);
                isRelease = true;
                break;
        }
    }

    private void Loading() => LoadingScreens.ShowThen(loadingId, LoadInstance, ref isLoadingOn);

    private void LoadInstance() => baseElement!.reference.LoadInstanceHandle(this);

    /// <summary>The created instance (or none on failure): stores it, then activates it or, when preloading, keeps it inactive.</summary>
    public void HandleReferenceTemplate(GameObject? instance)
    {
        if (instance is null)
        {
            OnLoadResult(null);
            return;
        }
        baseElement!.runtimeInstance = instance;
        if (!isPreload)
        {
            ActiveElement();
            return;
        }
        instance.SetActive(false);
        // A preload reports here and leaves callbackOnRelease false, so no opening events follow.
        OnLoadResult(instance);
    }

    /// <summary>Finishes with a value: the caller's callback, then the loading screen off.</summary>
    public void OnLoadResult(GameObject? instance)
    {
        InvokeCompleted(onCompleted, instance, static (callback, value) => callback(value));
        // With the default loadingId of -1 nothing is switched off; with loadingId 2, screen 2
        // goes off only if this command turned it on.
        if (loadingId >= 0 && isLoadingOn)
            GameCommand.LoadingOff(loadingId);
        isRelease = true;
    }

    protected void MarkActivated()
    {
        callbackOnRelease = true;
        isRelease = true;
    }

    protected void RaiseRelease() => FlowObservable.Event(elementType).RaiseOnRelease(true);

    public override void OnRelease()
    {
        if (!callbackOnRelease)
            return;
        // By now the element is active and registered, so the callback and then the listeners see
        // it open.
        OnLoadResult(baseElement?.runtimeInstance);
        RaiseActivation(elementType, activeData);
    }

    /// <summary>The opening events: with data first (when there is data), then without.</summary>
    internal static void RaiseActivation(Type elementType, object? activeData)
    {
        var callbacks = FlowObservable.Event(elementType);
        if (activeData is not null)
            callbacks.RaiseOnActiveWithData(activeData);
        callbacks.RaiseOnActive();
    }

    public override string GetFullInfo() =>
        Field("isRelease", isRelease)
        + Field("loadingId", loadingId)
        + Field("isPreload", isPreload)
        + Field("activeData", activeData)
        + Field("onCompleted", Describe(onCompleted))
        + Field("activeHandle", activeHandle)
        + Field("callbackOnRelease", callbackOnRelease)
        + Field("isExecute", isExecute)
        + Field("isLoadingOn", isLoadingOn);
}
