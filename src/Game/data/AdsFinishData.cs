using Engine.Diagnostics;

namespace Game.Data;

/// <summary>The one road to a rewarded advertisement: plays it, then counts it and pays the requester.</summary>
public sealed class AdsFinishData : BassData
{
    private AdsFinishDataData _Data = new();

    public AdsFinishData() => LoadRecord(text => _Data = RecordJson.Read<AdsFinishDataData>(text));

    public override DataEnum GetId() => DataEnum.AdsFinishData;

    public override string InitData()
    {
        _Data = new AdsFinishDataData();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    public int GetCnt() => _Data.Cnt;

    /// <summary>
    /// Every reward that arrives counts once and pays once, in this order: the count, the
    /// requester's reward, then the two unlock counters. A video that is not ready pays nothing.
    /// </summary>
    public void PlayAds(Action call, string adsScene, string adsSceneEx)
    {
        DataLinks.Ads.PlayAds(() =>
        {
            _Data.Cnt++;
            SaveData(GetCurData(), false, true);
            try
            {
                call();
            }
            catch (Exception error)
            {
                // The video was watched: it still counts towards the unlocks.
                Log.Error($"The reward of advertisement {adsScene}/{adsSceneEx} failed: {error.Message}");
            }
            PlayerData.FinishiXianzhi(XianZhiEnum.AdsCntAll, 1);
            PlayerData.FinishiXianzhi(XianZhiEnum.AdsCntEveryday, 1);
        }, adsScene, adsSceneEx);
    }
}
