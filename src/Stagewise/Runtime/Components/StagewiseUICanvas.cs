using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Elements;
using Stagewise.Observer;

namespace Stagewise.Components;

/// <summary>
/// The root of a screen or popup: hidden until its element is activated, then given the stack's sorting
/// order, fitted to the safe area, lifted above the bottom banner and scaled against the reference
/// resolution. Closes its element on the back key.
/// </summary>
public class StagewiseUICanvas : FlowListenerComponent
{
    public UIFlowElement? element;
    public Canvas? canvas;
    public bool autoGetComponent = true;
    public int offsetCanvasGroup;
    public RectTransform? safeView;
    public SafeAreaIgnore safeAreaIgnore;

    protected UIElementCallbackEvent? delegates;
    protected CanvasScaler? canvasScale;
    protected RectTransform? rectTransform;
    protected bool hasSafeView;
    protected bool isGotComponents;

    public Canvas? GetCanvas() => autoGetComponent ? GetComponent<Canvas>() : canvas;

    public void ReleaseCanvas()
    {
        if (element is not null)
            GameCommand.Release(element.elementType).Build();
    }

    public override void SetElement(StagewiseElement? value, Type type)
    {
        if (value is null || (element is not null && element.GetType() != type))
            return;
        if (value is UIFlowElement ui)
            element = ui;
    }

    protected void GetComponents()
    {
        if (isGotComponents)
            return;
        isGotComponents = true;
        if (element is not null)
            delegates = FlowObservable.UIEvent(element.elementType);
        canvas = GetCanvas();
        canvasScale = GetComponent<CanvasScaler>();
        rectTransform = canvas?.RectTransform ?? GameObject.RectTransform;
        hasSafeView = safeView is not null;
        if (canvas is not null && FlowUICamera.instance is { } camera)
            canvas.WorldCamera = camera;
    }

    protected override void Awake()
    {
        GetComponents();
        HandleCanvasScaler();
    }

    protected override void OnEnable()
    {
        GetComponents();
        if (canvas is not null)
            canvas.Enabled = false;
        delegates?.RegisterListener(this);
        FlowBannerController.OnBannerUpdate += OnBannerUpdate;
    }

    protected override void OnDisable()
    {
        delegates?.UnregisterListener(this);
        FlowBannerController.OnBannerUpdate -= OnBannerUpdate;
    }

    public override void OnActive()
    {
        GetComponents();
        if (canvas is not null)
            canvas.Enabled = true;
        SetUpCanvas();
    }

    public override void OnKeyBack() => ReleaseCanvas();

    public virtual void SetUpCanvas()
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = offsetCanvasGroup + (element?.currentSortingOrder ?? 0);
            canvas.PlaneDistance = StagewiseRuntimeController.Manager()?.planeDistance ?? 100;
        }
        if (hasSafeView)
            SafeAreaFitter.ApplySafeArea(safeView!, Screen.SafeArea, safeAreaIgnore);
        OnBannerUpdate(FlowBannerController.CurrentBannerHeight);
    }

    /// <summary>Lifts the safe view's bottom edge by the banner, turned from pixels into canvas units.</summary>
    public virtual void OnBannerUpdate(float height)
    {
        GetComponents();
        if (!hasSafeView)
            return;
        var canvasHeight = rectTransform?.Rect.Height ?? 0f;
        var inset = height != 0f && Screen.Height > 0 ? height / Screen.Height * canvasHeight : 0f;
        safeView!.OffsetMin = new Vector2(0f, inset);
    }

    /// <summary>Matches width on screens narrower than the reference, height on wider ones.</summary>
    public virtual void HandleCanvasScaler()
    {
        if (canvasScale is null)
            return;
        var reference = StagewiseRuntimeController.Manager()?.referenceResolution ?? new Vector2(1080f, 2280f);
        canvasScale.ReferenceResolution = reference;
        // A minimised window has no shape; the scaler keeps its last match.
        if (Screen.Width <= 0 || Screen.Height <= 0 || reference.Y <= 0f)
            return;
        canvasScale.MatchWidthOrHeight = (float)Screen.Width / Screen.Height < reference.X / reference.Y ? 0f : 1f;
    }
}
