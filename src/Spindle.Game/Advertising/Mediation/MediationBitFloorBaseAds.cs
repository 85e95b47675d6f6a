using Spindle.Game.Advertising.Sdk;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Advertising.Mediation;

/// <summary>
/// A full-screen slot over several units of the mediation SDK, ordered from the highest price floor to
/// the lowest: each failed load tries the next unit half a second later; once every unit has failed the
/// walk starts again at the top after 2, 4 … 64 s. A loaded ad is shown from the unit that filled, and the
/// next load starts at the top again.
/// </summary>
public abstract class MediationBitFloorBaseAds : MediationFullScreenSlot
{
    /// <summary>Seconds from a failed load to the load of the next unit down.</summary>
    public const float NEXT_FLOOR_DELAY = 0.5f;

    /// <summary>Index of the unit to try next; 0 = the first, highest floor.</summary>
    public int floor;
    /// <summary>The units, highest floor first.</summary>
    public string[] adId;
    /// <summary>The unit whose ad is loaded.</summary>
    public string adLoadedId = string.Empty;

    protected MediationBitFloorBaseAds(string[] ids, string platform, AdFormat format, float delay, IMediationFullScreenAds sdk, float showTimeout)
        : base(platform, format, sdk, showTimeout)
    {
        adId = ids;
        if (ids.Length == 0)
        {
            Log.Error($"{GetType().Name}: no ad units to walk; the slot never loads");
            return;
        }
        DelayLoadAds(delay);
    }

    /// <summary>Whether <paramref name="adUnitId"/> is one of this slot's units.</summary>
    public bool IsExitsId(string adUnitId) => Array.IndexOf(adId, adUnitId) >= 0;

    public override void LoadAds()
    {
        if (adId.Length > 0)
            Load(adId[floor]);
    }

    protected override string ShowUnit => adLoadedId;

    protected override bool IsMine(string adUnitId) => IsExitsId(adUnitId);

    protected override void Loaded(string adUnitId)
    {
        adLoadedId = adUnitId;
        adStatus = AdsStatus.READY;
        floor = 0;
        retryAttempt = 0;
    }

    protected override void LoadFailed()
    {
        adStatus = AdsStatus.LOAD_FAILED;
        floor++;
        var wait = NEXT_FLOOR_DELAY;
        if (floor >= adId.Length)
        {
            floor = 0;
            retryAttempt++;
            wait = BackOffSeconds(retryAttempt);
        }
        DelayLoadAds(wait);
    }
}
