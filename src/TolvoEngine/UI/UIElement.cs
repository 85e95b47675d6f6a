using Spindle.Host.Scenes;
using Spindle.Host.UI;
using TolvoEngine.Tweening;

namespace TolvoEngine.UI;

/// <summary>
/// A panel that shows with an authored tween and hides with it played backward, or with a close tween
/// of its own; the object is deactivated when the hiding tween arrives. Raises show and hide events
/// as it is enabled and disabled, and can be closed by the back key.
/// </summary>
public class UIElement : Component, IBackBehaviour
{
    /// <summary>The show animation: 0 hidden, 1 shown. Optional.</summary>
    public TweenPlayer? localTweenShow;

    /// <summary>A separate close animation: 0 shown, 1 closed. Optional.</summary>
    public TweenPlayer? tweenClose;

    public UIEvent _onShowSceneEvent = new();

    public UIEvent _onHideSceneEvent = new();

    public Action? onShowEvent;

    public Action? onHideEvent;

    /// <summary>The back key closes this element and goes no further.</summary>
    public bool RegisterOnBack;

    /// <summary>The element's layer for back-key ordering.</summary>
    public int indexLayer;

    private bool isActive;
    private TweenPlayer? hookedShow;
    private TweenPlayer? hookedClose;
    private Action? deactivate;

    /// <summary>Shown last (true) or closed last (false).</summary>
    public bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    /// <summary>Before the element is saved; nothing to do here.</summary>
    public virtual void OnBeforeSerialize()
    {
    }

    /// <summary>
    /// Once its players are known: the show tween's back arrival and the close tween's forward arrival
    /// deactivate the object. Runs when the element wakes and again whenever a player was swapped.
    /// </summary>
    public virtual void OnAfterDeserialize()
    {
        deactivate ??= Deactivate;
        if (!ReferenceEquals(hookedShow, localTweenShow))
        {
            hookedShow?.onBackArrived.RemoveListener(deactivate);
            localTweenShow?.onBackArrived.AddListener(deactivate);
            hookedShow = localTweenShow;
        }
        if (!ReferenceEquals(hookedClose, tweenClose))
        {
            hookedClose?.onForwardArrived.RemoveListener(deactivate);
            tweenClose?.onForwardArrived.AddListener(deactivate);
            hookedClose = tweenClose;
        }
    }

    protected override void Awake() => OnAfterDeserialize();

    protected override void OnEnable()
    {
        onShowEvent?.Invoke();
        _onShowSceneEvent.Invoke();
    }

    protected override void OnDisable()
    {
        onHideEvent?.Invoke();
        _onHideSceneEvent.Invoke();
    }

    public void show() => show(false);

    public void Show() => show(false);

    public void showRelative() => show(false);

    public void show(bool imediately)
    {
        OnAfterDeserialize();
        isActive = true;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        if (imediately)
        {
            if (localTweenShow is not null)
            {
                localTweenShow.RestartAndDisable();
                localTweenShow.Sample(1f);
            }
            return;
        }
        if (localTweenShow is null)
            return;
        if (tweenClose is not null)
        {
            localTweenShow.RestartAndDisable();
            tweenClose.RestartAndDisable();
        }
        localTweenShow.PlayForward();
    }

    public void close()
    {
        OnAfterDeserialize();
        isActive = false;
        if (!GameObject.ActiveSelf)
            return;
        if (tweenClose is not null)
        {
            tweenClose.RestartAndDisable();
            tweenClose.Play();
        }
        else if (localTweenShow is not null)
        {
            localTweenShow.PlayBackward();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public void Close() => close();

    /// <summary>With true, jumps to the closed state at once (raising the arrival); with false, does nothing.</summary>
    public void close(bool imediately)
    {
        if (!imediately)
            return;
        OnAfterDeserialize();
        if (tweenClose is not null)
        {
            tweenClose.Stop();
            tweenClose.NormalizedTime = 1f;
            tweenClose.RaiseForwardArrived();
        }
        else if (localTweenShow is not null)
        {
            localTweenShow.Stop();
            localTweenShow.NormalizedTime = 0f;
            localTweenShow.RaiseBackArrived();
        }
        GameObject.SetActive(false);
    }

    public void ShowBool(bool active)
    {
        if (active)
            show(false);
        else
            close();
    }

    public void hideRelative()
    {
    }

    public virtual void OnBack()
    {
        if (RegisterOnBack)
            close();
    }

    public virtual int GetIndex() => indexLayer;

    public virtual bool BlockHere() => RegisterOnBack;

    protected override void OnCloned(Component source)
    {
        _onShowSceneEvent = new UIEvent();
        _onHideSceneEvent = new UIEvent();
        hookedShow = null;
        hookedClose = null;
    }

    private void Deactivate()
    {
        if (IsAlive)
            GameObject.SetActive(false);
    }
}
