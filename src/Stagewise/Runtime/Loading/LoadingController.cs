/*
 * Switches loading screens by their index in an array and keeps the input shield in step with a
 * shared flag. Awake publishes this holder through FlowState, which the static members read.
 * LoadingOn and LoadingOff change only a screen's logical state; LateUpdate then activates or
 * deactivates its object to match. The shield flag lives outside the holder, so it can be set
 * before one exists.
 */
using System.Globalization;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Internal;

namespace Stagewise.Loading;

/// <summary>
/// The holder of the numbered loading screens and of the transparent shield that blocks all input
/// while a flow command runs.
/// </summary>
public sealed class LoadingController : Component
{
    public static LoadingController? instance { get => FlowState.Current.Loading; set => FlowState.Current.Loading = value; }
    public static bool isInitialization { get => FlowState.Current.LoadingInitialized; set => FlowState.Current.LoadingInitialized = value; }
    public static int totalController { get => FlowState.Current.LoadingControllerCount; set => FlowState.Current.LoadingControllerCount = value; }
    public static bool transparentEnable { get => FlowState.Current.ShieldEnabled; set => FlowState.Current.ShieldEnabled = value; }

    public BaseLoadingTypeController[] controllers = [];
    public Graphic? transparent;

    protected override void Awake()
    {
        instance = this;
        isInitialization = true;
        // Mirrors the array's length for the static and per-frame loops, so the array and this
        // count must change together.
        totalController = controllers.Length;
        transparent = GetComponent<Graphic>();
        if (transparent is null)
            return;
        transparent.RaycastTarget = true;
        // Applies a shield state that was asked for before this holder woke.
        transparent.Enabled = transparentEnable;
    }

    protected override void OnDestroy()
    {
        // A holder that is no longer the published one must not wipe the registration of its
        // successor.
        if (instance != this)
            return;
        instance = null;
        isInitialization = false;
        totalController = 0;
    }

    public BaseLoadingTypeController? LoadingOn(int i)
    {
        var screen = Screen(i);
        screen?.OnShow();
        return screen;
    }

    public BaseLoadingTypeController? LoadingOff(int i)
    {
        var screen = Screen(i);
        screen?.OnHide();
        return screen;
    }

    /// <summary>
    /// Checked against the shared count, which drops to zero when the published holder is
    /// destroyed; from then on each id gives null.
    /// </summary>
    public BaseLoadingTypeController? Get(int i) => i >= 0 && i < totalController ? controllers[i] : null;

    private BaseLoadingTypeController? Screen(int i)
    {
        var screen = Get(i);
        // An unknown id, negative ones included, is logged and returned as null, so callers must
        // handle a missing screen.
        if (screen is null)
            ErrorHandle.LogError(string.Format(CultureInfo.InvariantCulture, "Loading controller not exists id {0}", i));
        return screen;
    }

    /// <summary>True while any screen is logically shown, also while it fades out.</summary>
    public static bool IsShow()
    {
        var holder = instance;
        if (holder is null)
            return false;
        for (var i = 0; i < totalController; i++)
        {
            if (holder.controllers[i].isShow)
                return true;
        }
        return false;
    }

    public static void EnableTransparent() => SetTransparent(true);

    public static void DisableTransparent() => SetTransparent(false);

    private static void SetTransparent(bool enable)
    {
        // Calls do not nest: one disable undoes any number of enables.
        if (transparentEnable == enable)
            return;
        // Stored even when there is no holder or live graphic, for Awake to pick up later.
        transparentEnable = enable;
        var shield = instance?.transparent;
        if (shield is not null && shield.IsAlive)
            shield.Enabled = enable;
    }

    public void RegisterControllers(bool isAppend, BaseLoadingTypeController[] screens)
    {
        if (isAppend)
        {
            // Appending keeps existing ids: with 2 screens present, 3 new ones get ids 2 to 4.
            // Replacing numbers the new screens from 0.
            var all = new BaseLoadingTypeController[controllers.Length + screens.Length];
            controllers.CopyTo(all, 0);
            screens.CopyTo(all, controllers.Length);
            controllers = all;
        }
        else
        {
            controllers = screens;
        }
        totalController = controllers.Length;
    }

    /// <summary>The holder's canvas draws (and blocks input) above every screen below this order.</summary>
    public void SetUpShieldSortingOrder(int order)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
            canvas.SortingOrder = order;
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < totalController; i++)
        {
            var screen = controllers[i];
            // A screen's isEnable follows its object's activation, so SetActive brings the two
            // flags together. A fading screen holds isShow until its fade-out ends, which keeps
            // its object active and its own LateUpdate running until then.
            if (screen.isShow != screen.isEnable)
                screen.GameObject.SetActive(screen.isShow);
        }
    }
}
