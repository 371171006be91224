/*
 * Turns invited players into stage rewards by moving their ids from a pending list to a spent
 * list. SetYaoQingInfos fills the pending list from reported players, and ExecuteReward checks the
 * next stage, grants its rewards, spends the ids it costs and advances the stage count. Each of
 * these steps saves the record, and a separate day countdown decides IsOpen.
 */
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The invitation stages: each stage, claimed once and in order, spends a number of invited
/// players' ids for its two rewards.
/// </summary>
public sealed class YaoQingReward : RecordModule<YaoQingRewardData>
{
    public const string ClaimFailedText = "领取出错，请向我们反馈";

    // Ids below this are the currencies, shown with the currency float.
    private const int FirstBagItemId = 9;

    public override DataEnum GetId() => DataEnum.YaoQingReward;

    private static YaoQingRewardHelper Stages => Table<YaoQingRewardHelper>();

    private static CurrencyHelper Items => Table<CurrencyHelper>();

    public bool IsOpen() => _Data.releaseOpenDay <= 0;

    /// <summary>
    /// The record counts claimed stages, so the next one is a step higher: 2 claimed gives stage 3.
    /// Past the last stage there is no next one, hence the CheckAllFinish tests before table
    /// lookups.
    /// </summary>
    public int GetCurStage() => _Data.alreadyFinishStage + 1;

    public int GetCurProcess() => _Data.noRewardIDList.Count;

    public void SetYaoQingInfos(IEnumerable<YaoQingInfo?>? infos)
    {
        foreach (var info in infos ?? [])
        {
            if (info == null) continue;
            // The spent list is searched too, or a player reported again after paying for a stage
            // would count towards another.
            if (_Data.noRewardIDList.Contains(info.id) || _Data.alreadyRewardIDList.Contains(info.id)) continue;
            _Data.noRewardIDList.Add(info.id);
        }
        Save();
    }

    public bool CheckCurStageFinish()
        => !CheckAllFinish() && _Data.noRewardIDList.Count >= Stages.GetNeedProcess(GetCurStage());

    public bool CheckAllFinish() => Stages.isMax(_Data.alreadyFinishStage);

    /// <summary>
    /// Claims the next stage. Everything is checked before anything is granted, so a refused
    /// claim neither pays nor spends.
    /// </summary>
    public void ExecuteReward()
    {
        if (CheckAllFinish()) return;
        var stage = Stages.GetConfig(GetCurStage());
        var need = Math.Max(stage.need_num, 0);
        if (_Data.noRewardIDList.Count < need)
        {
            Log.Error($"YaoQingReward: stage {Text(GetCurStage())} needs {Text(need)} invited players, only {Text(_Data.noRewardIDList.Count)} are pending");
            Toast(ClaimFailedText);
            return;
        }
        if (!IsGrantable(stage.item_id1) || !IsGrantable(stage.item_id2))
        {
            Log.Error($"YaoQingReward: stage {Text(GetCurStage())} rewards an item the item table lacks; nothing claimed");
            Toast(ClaimFailedText);
            return;
        }

        Grant(stage.item_id1, stage.item_count1);
        Grant(stage.item_id2, stage.item_count2);
        // Ids leave from the end: with 5 pending and a need of 3, indexes 4, 3 and 2 go and two
        // ids stay for the next stage. The count check above keeps the index from falling below 0.
        for (int i = 0; i < need; i++)
        {
            var last = _Data.noRewardIDList.Count - 1;
            var id = _Data.noRewardIDList[last];
            if (!_Data.alreadyRewardIDList.Contains(id)) _Data.alreadyRewardIDList.Add(id);
            _Data.noRewardIDList.RemoveAt(last);
        }
        _Data.alreadyFinishStage++;
        Save();
        Raise(KW_EventType.YaoQingRewardGot);
    }

    /// <summary>
    /// Counts down one per call and stops at 0, where IsOpen turns true.
    /// </summary>
    public override void NextDay()
    {
        if (_Data.releaseOpenDay <= 0) return;
        _Data.releaseOpenDay--;
        Save();
    }

    protected override void Mend(YaoQingRewardData record)
    {
        record.noRewardIDList ??= new();
        record.alreadyRewardIDList ??= new();
        record.alreadyFinishStage = Math.Max(record.alreadyFinishStage, 0);
        record.releaseOpenDay = Math.Max(record.releaseOpenDay, 0);
    }

    /// <summary>
    /// An id of 0 or less is an empty reward slot: it passes here and Grant skips it, so it doesn't
    /// block the claim.
    /// </summary>
    private static bool IsGrantable(int itemId) => itemId <= 0 || Items.ContainsItemId(itemId);

    private void Grant(int itemId, int count)
    {
        if (itemId <= 0 || count <= 0) return;
        Held.AddValue(itemId, count, true);
        if (itemId < FirstBagItemId) DataLinks.Rewards.ShowGetCurrencyPz((CurrencyEnum)itemId, count);
        else DataLinks.Rewards.ShowGetItemPz(itemId, count);
        if (Items.GetItemQuality(itemId) != EQuality.Red) return;
        DataLinks.Marquee(Format(GetLang2("piaozi2"), GetLang1("no_shou_quan_player"), GetLang2("piaoziwqly1"), Items.GetName(itemId)));
    }
}
