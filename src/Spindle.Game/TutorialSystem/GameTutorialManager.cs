using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using Spindle.Game.Elements;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.TutorialSystem;

/// <summary>
/// The tutorial overlay: darkens the screen except for a circular or rectangular hole that shrinks
/// onto the target, then shows the hand (and extra objects) over it; a tap on the hand ends the step.
/// </summary>
public sealed class GameTutorialManager : StagewiseUICanvas
{
    private const float HOLE_START_FACTOR = 20f;
    private static readonly Vector2 openHoleSize = new(5000f, 5000f);
    private static readonly Vector2 viewportCentre = new(0.5f, 0.5f);

    public RectInOutSizeDeltaAnimation? circleMask;
    public RectInOutSizeDeltaAnimation? rectangleMask;
    public Image? rectangleImage;
    public Image? circleImage;
    public RectTransform? handRect;
    public RectTransform? handGraphic;
    public Narrator? narrator;
    public RectTransform[] otherObjects = [];
    public Canvas? handCanvas;
    /// <summary>The tap area round the hand; a tap on it ends the step.</summary>
    public Panecraft.ExButton? handButton;

    private TutorialActiveData? activeData;
    private Tween? maskTween;
    private RectInOutSizeDeltaAnimation? currentMask;
    private Canvas? targetCanvas;
    private bool removeTargetCanvas;

    public TutorialActiveData? ActiveData => activeData;

    public RectInOutSizeDeltaAnimation? CurrentMask => currentMask;

    protected override void Awake()
    {
        base.Awake();
        // The masks report the end of their shrink here (bindings made in code do not survive copying).
        if (circleMask is not null)
            circleMask.onCompleteIn = OnFocusAnimationComplete;
        if (rectangleMask is not null)
            rectangleMask.onCompleteIn = OnFocusAnimationComplete;
        handButton?.onClick.AddListener(OnPointClick);
    }

    public override void OnActiveWithData(object? data)
    {
        var step = Convert<TutorialActiveData>(data);
        activeData = step;
        if (step is null)
            return;

        circleMask?.Reset();
        rectangleMask?.Reset();
        if (rectangleImage is not null)
            rectangleImage.OverrideSprite = null;
        if (circleImage is not null)
            circleImage.OverrideSprite = null;
        handRect?.GameObject.SetActive(false);
        ForEachOther(step, static (other, _, _) => other.GameObject.SetActive(false));

        removeTargetCanvas = false;
        targetCanvas = null;
        if (step.overrideCanvas && step.target is not null)
        {
            var target = step.target.GameObject;
            targetCanvas = target.GetComponent<Canvas>();
            if (targetCanvas is null)
            {
                targetCanvas = target.AddComponent<Canvas>();
                removeTargetCanvas = true;
            }
            targetCanvas.OverrideSorting = true;
        }

        if (narrator is not null)
        {
            if (string.IsNullOrEmpty(step.textContent))
                narrator.CloseNarrator();
            else
                narrator.OpenNarrator(step.textContent, step.delayTime);
        }

        var rectangle = step.typeFocus == TutorialActiveData.TypeFocus.Rectangle;
        var mask = rectangle ? rectangleMask : circleMask;
        var image = rectangle ? rectangleImage : circleImage;
        currentMask = mask;
        if (step.sprite is not null && image is not null)
            image.OverrideSprite = step.sprite;
        if (mask is not null)
            OpenMask(mask);
    }

    private void OpenMask(RectInOutSizeDeltaAnimation mask)
    {
        var step = activeData!;
        mask.GameObject.SetActive(true);
        var targetSize = step.overrideCanvas ? Vector2.Zero : step.focusSize;
        maskTween?.Kill();
        if (step.delayTime <= 0f)
        {
            mask.SetUpIn(GetPosFocus(), step.focusSize * HOLE_START_FACTOR, targetSize, step.targetOffset);
            maskTween = mask.PlayIn();
            return;
        }
        // The hole covers the screen while the step waits, then shrinks from the target's point.
        mask.SetUpIn(viewportCentre, openHoleSize, targetSize, Vector2.Zero);
        maskTween = mask.PlayIn(step.delayTime, () => mask.SetPos(GetPosFocus(), step.targetOffset));
    }

    /// <summary>The target's point in viewport coordinates through the step's camera or the flow's.</summary>
    public Vector2 GetPosFocus()
    {
        var step = activeData;
        var camera = step?.cameraConvert ?? FlowUICamera.instance;
        if (step?.target is null)
            return viewportCentre;
        // A target on a screen canvas is found where its canvas draws it.
        if (step.cameraConvert is null && step.target is RectTransform rect && Canvas.FindFor(rect.GameObject) is { } targetCanvas && Screen.Width > 0 && Screen.Height > 0)
        {
            var centre = RectTransformUtility.ScreenBounds(rect, targetCanvas.EventCamera).Center;
            return new Vector2(centre.X / Screen.Width, centre.Y / Screen.Height);
        }
        if (camera is null)
            return viewportCentre;
        var point = camera.WorldToViewportPoint(step.target.Position);
        return new Vector2(point.X, point.Y);
    }

    public override void SetUpCanvas()
    {
        base.SetUpCanvas();
        var order = canvas?.SortingOrder ?? 0;
        if (handCanvas is not null)
        {
            handCanvas.OverrideSorting = true;
            handCanvas.SortingOrder = order + SortingOrders.TUTORIAL_HAND_OFFSET;
        }
        if (activeData is { overrideCanvas: true } && targetCanvas is not null)
            targetCanvas.SortingOrder = order + SortingOrders.TUTORIAL_TARGET_OFFSET;
    }

    /// <summary>Instead of the banner inset: the hole follows the target, which may have moved with the banner.</summary>
    public override void OnBannerUpdate(float height)
    {
        if (currentMask is not null && activeData is not null)
            currentMask.SetPos(GetPosFocus(), activeData.targetOffset);
    }

    /// <summary>The back key does nothing while the overlay is on top.</summary>
    public override void OnKeyBack()
    {
    }

    public void OnFocusAnimationComplete()
    {
        maskTween = null;
        SetUpHandFocus();
    }

    private void SetUpHandFocus()
    {
        var step = activeData;
        if (step is null || handRect is null)
            return;
        var focus = GetPosFocus();
        handRect.AnchorMin = focus;
        handRect.AnchorMax = focus;
        handRect.SizeDelta = step.focusData.clickSize;
        handRect.AnchoredPosition = step.targetOffset + step.focusData.targetOffset;
        if (handGraphic is not null)
        {
            handGraphic.LocalScale = step.focusData.handScale;
            handGraphic.AnchoredPosition = step.focusData.posGraphic;
        }
        handRect.GameObject.SetActive(true);
        ForEachOther(step, static (other, entry, anchor) =>
        {
            other.AnchorMin = anchor;
            other.AnchorMax = anchor;
            other.AnchoredPosition = entry.pos;
            other.GameObject.SetActive(true);
        }, focus);
    }

    /// <summary>Each extra object of the step whose id names one of the overlay's, from the last entry to the first.</summary>
    private void ForEachOther(TutorialActiveData step, Action<RectTransform, TutorialActiveData.OtherData, Vector2> action, Vector2 anchor = default)
    {
        var entries = step.otherData;
        if (entries is null)
            return;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var id = entries[i].id;
            if (id >= 0 && id < otherObjects.Length && otherObjects[id] is { } other)
                action(other, entries[i], anchor);
        }
    }

    /// <summary>A tap on the hand: the hole completes at once, the overlay closes when asked, then the step's action runs.</summary>
    public void OnPointClick()
    {
        var step = activeData;
        var tween = maskTween;
        maskTween = null;
        tween?.Complete();
        if (step is null)
            return;
        if (step.closeOnFinish)
            GameCommand.Release<GameTutorialElement>().Build();
        step.focusData.onClick?.Invoke();
        currentMask = null;
    }

    public override void OnRelease(bool isReleaseImmediately)
    {
        if (!removeTargetCanvas)
            return;
        if (targetCanvas is not null && targetCanvas.IsAlive)
            GameObject.Destroy(targetCanvas);
        removeTargetCanvas = false;
        targetCanvas = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
    }
}
