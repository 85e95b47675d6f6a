namespace Spindle.Game.Advertising;

/// <summary>An optional consent provider the controller asks before it starts the ad networks.</summary>
public interface IConsent
{
    bool CanRequestAds();

    void Initialization();

    bool IsRequesting();

    /// <summary>Keeps <paramref name="callback"/> to run once consent has been given.</summary>
    void HookCallback(Action callback);
}
