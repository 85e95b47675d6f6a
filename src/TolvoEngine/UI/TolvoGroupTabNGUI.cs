using System.Numerics;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI;
using TolvoEngine.Events;

namespace TolvoEngine.UI;

/// <summary>
/// A bar of tabs with a parallel list of pages (page i belongs to tab i). Choosing a tab shows its
/// page and hides the others, through the page's <see cref="UIElement"/>, a canvas group, a canvas or
/// the active flag; with <see cref="pageSwapTween"/> the pages slide across the viewport.
/// </summary>
public class TolvoGroupTabNGUI : Component
{
    public const float SLIDE_SECONDS = 0.4f;

    public List<TolvoTabNGUI>? groupTab;

    public List<Transform?> groupLayer = new();

    /// <summary>Slide pages when switching.</summary>
    public bool pageSwapTween;

    /// <summary>The visible area pages slide across.</summary>
    public RectTransform? viewPort;

    public IntEvent onChooseIndex = new();

    public bool AtleastOneTabChoosed;

    public bool bringToFrontOnSelect;

    public bool isLockOnEnable;

    public bool refreshPageOnEnable;

    public bool useCanvasGroupHide;

    public bool useCanvas;

    public int defaultTab;

    /// <summary>Automatic selections (on enable, at start) raise <see cref="onChooseIndex"/>.</summary>
    public bool performOnEnable = true;

    public bool isFirst = true;

    private int currentTab;

    public List<TolvoTabNGUI> GroupTab => groupTab ??= new List<TolvoTabNGUI>();

    public List<Transform?> GroupLayer => groupLayer;

    public int CurrentTab
    {
        get => currentTab;
        set => currentTab = value;
    }

    /// <summary>Tab i gets index i and this group as its parent.</summary>
    public void reloadTabs()
    {
        var tabs = GroupTab;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i] is not { } tab)
                continue;
            tab.Index = i;
            tab.ParentTab = this;
        }
    }

    protected override void OnEnable()
    {
        reloadTabs();
        if (AtleastOneTabChoosed)
        {
            if (!isFirst && !isLockOnEnable && (currentTab == 0 || refreshPageOnEnable))
                changeTab(0, performOnEnable, false);
        }
        else if (refreshPageOnEnable)
        {
            foreach (var tab in GroupTab)
            {
                if (tab is not null)
                    tab.Pressed = false;
            }
        }
    }

    /// <summary>The first frame: numbers the tabs and, when a tab must be chosen, selects the default one at once.</summary>
    protected override void Start()
    {
        isFirst = false;
        reloadTabs();
        if (currentTab == 0 && AtleastOneTabChoosed)
            changeTab(defaultTab, performOnEnable, true);
    }

    public void changeTab(int index, bool performAction, bool imediately)
    {
        if (performAction)
            onChooseIndex.Invoke(index);

        var chosen = Page(index);
        if (pageSwapTween && index != currentTab && chosen is not null && !imediately && viewPort is not null)
            Slide(chosen, index);

        currentTab = index;

        for (var i = 0; i < groupLayer.Count; i++)
        {
            if (i != index && Page(i) is { } other)
                Hide(other);
        }
        if (chosen is not null)
            Reveal(chosen);

        var tabs = GroupTab;
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i] is not { } tab)
                continue;
            var pressed = i == index;
            tab.Pressed = pressed;
            if (pressed && bringToFrontOnSelect)
                tab.Transform.SetAsLastSibling();
        }
    }

    private void Slide(Transform chosen, int index)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        viewPort!.GetWorldCorners(corners);
        var width = MathF.Abs(corners[0].X - corners[3].X);
        // A lower index enters from the left and pushes the old page right; a higher one the other way.
        var side = index < currentTab ? 1f : -1f;
        var centre = viewPort.Position;
        chosen.Position = centre + new Vector3(-side * width, 0f, 0f);
        chosen.TweenMove(centre, SLIDE_SECONDS).SetEase(Ease.OutExpo);
        if (currentTab >= 0 && Page(currentTab) is { } current)
            current.TweenMove(centre + new Vector3(side * width, 0f, 0f), SLIDE_SECONDS).SetEase(Ease.OutExpo);
    }

    private void Hide(Transform page)
    {
        var go = page.GameObject;
        if (go.ActiveSelf && go.GetComponent<UIElement>() is { } element)
            element.close();
        else if (useCanvasGroupHide && go.GetComponent<CanvasGroup>() is { } group)
            SetGroup(group, false);
        else if (useCanvas && go.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = false;
        else
            go.SetActive(false);
    }

    private void Reveal(Transform page)
    {
        var go = page.GameObject;
        if (useCanvasGroupHide && go.GetComponent<CanvasGroup>() is { } group)
            SetGroup(group, true);
        else if (useCanvas && go.GetComponent<Canvas>() is { } canvas)
            canvas.Enabled = true;
        if (go.GetComponent<UIElement>() is { } element)
            element.show();
        else
            go.SetActive(true);
    }

    private static void SetGroup(CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    private Transform? Page(int index) =>
        index >= 0 && index < groupLayer.Count && groupLayer[index] is { IsAlive: true } page ? page : null;

    protected override void OnCloned(Component source) => onChooseIndex = new IntEvent();
}
