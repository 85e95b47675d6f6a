using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;
using Stagewise;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>
/// Places the board's regions by canvas rectangles: fits the view to the safe area's sides, lifts its
/// bottom above the banner, and projects each rectangle onto the board's plane for its member.
/// </summary>
public class GridLayoutManager : Component
{
    public const float k_PlaneY = 0f;

    public Camera? mainCamera;
    public RectTransform? viewRoot;
    public RectTransform? canvasRect;
    public GridLayoutRect[] members = [];

    // The frame on which a requested pass runs; -1 when none is pending.
    private int layoutFrame = -1;

    protected override void Awake()
    {
        var canvasObject = canvasRect?.GameObject;
        var scaler = canvasObject?.GetComponent<CanvasScaler>();
        if (scaler is not null)
        {
            var reference = FlowInfo.CanvasReferenceResolution();
            scaler.ReferenceResolution = reference;
            var screenRatio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 0f;
            scaler.MatchWidthOrHeight = reference.Y > 0f && screenRatio < reference.X / reference.Y ? 0f : 1f;
        }
        canvasObject?.GetComponent<Canvas>()?.UpdateRootRect();
        if (viewRoot is not null)
            SafeAreaFitter.ApplySafeArea(viewRoot, Screen.SafeArea, SafeAreaIgnore.HEIGHT);
        SetBannerOffset(FlowBannerController.CurrentBannerHeight);
    }

    protected override void OnEnable() => FlowBannerController.OnBannerUpdate += OnBannerUpdate;

    protected override void OnDisable() => FlowBannerController.OnBannerUpdate -= OnBannerUpdate;

    /// <summary>Banner height in pixels changed.</summary>
    public void OnBannerUpdate(float height)
    {
        SetBannerOffset(height);
        UpdateGridLayout();
    }

    /// <summary>Lays out every member one frame later.</summary>
    public void UpdateGridLayout() => layoutFrame = Time.FrameCount + 1;

    public bool IsLayoutPending => layoutFrame >= 0;

    protected override void Update()
    {
        if (layoutFrame < 0 || Time.FrameCount < layoutFrame)
            return;
        layoutFrame = -1;
        LayoutNow();
    }

    /// <summary>The layout pass itself, last rectangle first.</summary>
    public void LayoutNow()
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera is null)
            return;
        var viewSize = ViewSize();
        for (var i = members.Length - 1; i >= 0; i--)
            members[i]?.UpdateLayout(camera, viewSize);
    }

    /// <summary>x: the canvas height; y: the height left above the banner.</summary>
    public Vector2 ViewSize()
    {
        var height = CanvasHeight();
        return new Vector2(height, height + (viewRoot?.SizeDelta.Y ?? 0f));
    }

    private float CanvasHeight() => canvasRect?.Rect.Height ?? Screen.Height;

    private void SetBannerOffset(float height)
    {
        if (viewRoot is null)
            return;
        var offset = height != 0f && Screen.Height > 0 ? height / Screen.Height * CanvasHeight() : 0f;
        viewRoot.OffsetMin = new Vector2(0f, offset);
    }
}
