using Spindle.Host.Assets;

namespace Spindle.Game.UI;

/// <summary>
/// The web pages the popups open, read from "App Links": the store's app-details page (its address
/// followed by the app's identifier) and the maker's privacy and terms pages.
/// </summary>
public sealed class AppLinks : DataAsset
{
    public const string RESOURCE_PATH = "App Links";

    public string storePageAddress = "https://play.google.com/store/apps/details?id=";
    public string appId = "com.spindle.woolsort";
    public string privacyAddress = "https://spindle-games.example/privacy";
    public string termsAddress = "https://spindle-games.example/terms";

    public string StorePage => storePageAddress + appId;

    /// <summary>The shipped links, or the defaults above (logged) when they cannot be read.</summary>
    public static AppLinks Load() => Resources.Load<AppLinks>(RESOURCE_PATH) ?? Create<AppLinks>(RESOURCE_PATH);
}
