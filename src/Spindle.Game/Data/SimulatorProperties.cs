/*
 * Holds plain public values with no logic: nothing here checks a range or ties one field to
 * another, so code that uses them must do so. The initializers are the starting values of a new
 * instance.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Data;
using Spindle.Host.Assets;

namespace Spindle.Game.Data;

/// <summary>Settings of the offline economy simulator; used when tuning, never read by the running game.</summary>
public sealed class SimulatorProperties : DataAsset
{
    public bool generateLog;
    public Vector2Int logRPGRange;
    public int gcCollect;
    public int maxTry = 50;
    public int tryCountSaveData = 7;
    public int samples = 1000;
    public int totalLevelTest = 5;
    public string folderPath = "";
    public string fileName = "";
    public string folderLogPath = "";
    public string fileLogName = "";
    /// <summary>
    /// Without an initializer this and the next two shares start at 0, while the watchAds shares
    /// and revivePercent start at 0.5.
    /// </summary>
    public float userUseX2Percent;
    public float userUseGetAllPercent;
    public float rpgX2RewardPercent;
    public Vector2Int dailySession = new(5, 10);
    public float watchAdsGemShopPercent = 0.5f;
    public float watchAdsCoinShopPercent = 0.5f;
    public float watchAdsX2RewardDailyPercent = 0.5f;
    public float revivePercent = 0.5f;
    public Vector3 blessingPercent;
    public Vector2Int seasonPassExpPerDay;
    public Vector2 ratioSaveCoinUpgrade = new(0.5f, 0.5f);
    public Vector2Int saveCoinUpgradeIfLevelOut = new(2, 3);
    public RemoteData.Data remoteData = new();
}
