/*
 * Runs a close request from registry lookup to removal, with subclasses supplying the registry,
 * the release event and HandleRelease. PreUpdate finds the registered definition, Update waits
 * until its reference is free, and ExecuteByReleaseMode then either keeps the instance or gives it
 * up. Unloading reports back through UnloadCompleted. Results end in OnLoadResult, which sets
 * isRelease so that the runtime can call OnRelease.
 */
using Stagewise.Elements;
using Stagewise.Internal;
using Stagewise.Observer;

namespace Stagewise.Commands;

/// <summary>
/// Closes the most recently opened instance of an element type by its release mode: releases or
/// unloads it, or only deactivates it and keeps it. Every failure is logged and still finishes.
/// </summary>
public abstract class ReleaseCommand : Command, IReleaseCompleted
{
    protected bool isExecute;
    protected bool callbackOnRelease;
    public OnReleaseCommandCompleted? onCompleted;
    public bool ignoreAnimationHide;
    /// <summary>
    /// Guards ExecuteByReleaseMode, so a second call cannot raise the release event or free the
    /// instance twice.
    /// </summary>
    private bool released;

    protected ReleaseCommand(Type elementType)
        : base(elementType)
    {
    }

    public abstract StagewiseElement? baseElement { get; set; }

    protected virtual bool IsUserInterface => false;

    /// <summary>The registered definition of the type, searched from the most recent one.</summary>
    protected abstract StagewiseElement? FindRegistered();

    protected abstract void RemoveRegistered(StagewiseElement definition);

    protected abstract void RaiseOnRelease();

    public override void PreUpdate()
    {
        baseElement = FindRegistered();
        if (baseElement is not null)
            return;
        ErrorHandle.LogWarning("Element type " + elementType.Name + " is not exists in pool");
        OnLoadResult(false);
        // Without this, Update would run Execute on a null baseElement.
        isExecute = true;
    }

    public override void Update()
    {
        if (!isExecute)
            isExecute = Execute();
    }

    private bool Execute()
    {
        var reference = baseElement!.reference;
        try
        {
            // A busy reference, such as one still loading, postpones the release to a later
            // Update.
            if (reference.IsBusy())
                return false;
        }
        catch (Exception e)
        {
            Failed(e);
            return true;
        }
        // HandleRelease is started once; if it finishes later, the command simply stays queued
        // until isRelease is set.
        Guarded(HandleRelease);
        return true;
    }

    protected abstract void HandleRelease();

    /// <summary>Runs a step of the release; a failure is logged and finishes the command with false.</summary>
    protected void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Failed(e);
        }
    }

    private void Failed(Exception e)
    {
        ErrorHandle.LogException(e, "Release Command Error: " + elementType.Name);
        // After the command has finished, an exception is only logged, since reporting again could
        // call the caller's callback twice.
        if (!isRelease)
            OnLoadResult(false);
    }

    /// <summary>Releases by the definition's mode, at most once per command.</summary>
    protected void ExecuteByReleaseMode()
    {
        if (released)
            return;
        released = true;
        if (baseElement!.releaseMode == ElementReleaseMode.NONE_RELEASE)
            NoneRelease();
        else
            ReleaseOnClose();
    }

    protected virtual void ReleaseOnClose()
    {
        RaiseOnRelease();
        var instance = baseElement!.runtimeInstance;
        if (instance is null)
        {
            // With no instance there is nothing to hand to the reference, so the release counts as
            // successful.
            UnloadCompleted(true);
            return;
        }
        baseElement.reference.ReleaseHandleTemplate(instance, this);
    }

    protected virtual void NoneRelease()
    {
        RaiseOnRelease();
        // The runtimeInstance field is kept, which lets a later add command reactivate the object
        // without loading it.
        baseElement!.runtimeInstance?.SetActive(false);
        OnLoadResult(true);
    }

    public virtual void UnloadCompleted(bool isSuccess)
    {
        // Clearing the field makes the next add load a new instance; after a failed unload it is
        // left as it was.
        if (isSuccess)
            baseElement!.runtimeInstance = null;
        OnLoadResult(isSuccess);
    }

    protected virtual void OnLoadResult(bool canRelease)
    {
        // The callback runs before the definition leaves the registry. With false the definition
        // stays registered and OnRelease does nothing.
        InvokeCompleted(onCompleted, canRelease, static (callback, value) => callback(value));
        if (canRelease)
        {
            callbackOnRelease = true;
            RemoveRegistered(baseElement!);
        }
        isRelease = true;
    }

    public override void OnRelease()
    {
        if (!callbackOnRelease)
            return;
        // Only this mode also drops the type's event entry, after the caller has been told and the
        // element removed.
        if (baseElement!.releaseMode == ElementReleaseMode.RELEASE_ON_CLOSE_INCLUDE_CALLBACK)
            FlowObservable.ReleaseEvent(elementType);
    }

    public override string GetFullInfo() =>
        Field("isRelease", isRelease)
        + Field("onCompleted", Describe(onCompleted))
        + Field("isExecute", isExecute)
        + Field("isUserInterface", IsUserInterface);
}
