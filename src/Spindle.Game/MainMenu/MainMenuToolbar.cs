using Spindle.Game.Elements;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Stagewise.Commands;
using Stagewise.Observer;

namespace Spindle.Game.MainMenu;

/// <summary>
/// The bottom toolbar with the Home and Shop tabs: the Shop tab slides the shop in under the toolbar (the
/// toolbar's own canvas rises above it), Home slides it away again.
/// </summary>
public sealed class MainMenuToolbar : Component
{
    public const int SORTING_ABOVE_SHOP = 12;
    public const int SORTING_HOME = 2;

    public ToolbarButton? shopButton;
    public ToolbarButton? homeButton;
    public Canvas? canvas;

    private readonly Action<bool> onShopReleased;

    public MainMenuToolbar()
    {
        onShopReleased = OnShopReleased;
    }

    protected override void Awake() => canvas ??= GetComponent<Canvas>();

    protected override void OnEnable()
    {
        shopButton?.SetActive(false);
        homeButton?.SetActive(true);
        FlowObservable.Event<PopupShopElement>().OnRelease += onShopReleased;
    }

    protected override void OnDisable() => FlowObservable.Event<PopupShopElement>().OnRelease -= onShopReleased;

    public void OnClick_Shop()
    {
        // The tab already shown is not opened again.
        if (shopButton is { IsActiveTab: true })
            return;
        GameCommand.Add<PopupShopElement>().ActiveData(PopupShopElement.Layout.MainMenu).Build();
        SetSorting(SORTING_ABOVE_SHOP);
        shopButton?.SetActive(true);
        homeButton?.SetActive(false);
    }

    public void OnClick_Home()
    {
        if (homeButton is { IsActiveTab: true })
            return;
        GameCommand.Release<PopupShopElement>().Build();
        ShowHome();
    }

    /// <summary>The shop closed some other way (its back key): the Home tab is the one shown again.</summary>
    private void OnShopReleased(bool immediately)
    {
        if (shopButton is { IsActiveTab: true })
            ShowHome();
    }

    private void ShowHome()
    {
        SetSorting(SORTING_HOME);
        shopButton?.SetActive(false);
        homeButton?.SetActive(true);
    }

    private void SetSorting(int order)
    {
        if (canvas is not null)
            canvas.SortingOrder = order;
    }
}
