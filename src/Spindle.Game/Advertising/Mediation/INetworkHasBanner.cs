namespace Spindle.Game.Advertising.Mediation;

/// <summary>An adapter that owns a banner slot and says whether the banner is wanted.</summary>
public interface INetworkHasBanner
{
    bool IsEnabledBanner();
}
