using Spindle.Game.Advertising.Sdk;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>A full-screen slot over one unit of the mediation SDK; asks for its first load a second after it is made.</summary>
public abstract class MediationBaseAds : MediationFullScreenSlot
{
    public string adId;

    protected MediationBaseAds(string id, string platform, AdFormat format, IMediationFullScreenAds sdk, float showTimeout)
        : base(platform, format, sdk, showTimeout)
    {
        adId = id;
        DelayLoadAds(1f);
    }

    public override void LoadAds() => Load(adId);

    protected override string ShowUnit => adId;

    protected override bool IsMine(string adUnitId) => adUnitId == adId;
}
