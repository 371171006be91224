/*
 * Shows one day of the sign-in cycle from the player's record and pays out that day's rewards.
 * SetDay fixes the day and redraws; ResetInit can be called again after a claim to update the
 * marks. GetAllAward sends each reward through Grant, which checks it, adds it to the player's
 * holdings and shows a float. It does not check whether the day was already claimed, so the caller
 * must do that first.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>One day of the sign-in cycle: its name, its one or two rewards, and the today and claimed marks.</summary>
public sealed class UIQiriItem : Behaviour
{
    public Label? NameShow;
    public GameObject? lingqu;
    public GameObject? CurDayObj;
    public readonly List<UIItem> addPropList = new();
    public int _day;

    private static Qitiandenglu Record => PlayerData.GetDataForId<Qitiandenglu>(DataEnum.Qitiandenglu);

    public void SetDay(int day)
    {
        _day = day;
        ResetInit();
    }

    public void ResetInit()
    {
        var record = Record;
        int today = record.GetCurDay();
        if (NameShow is not null) NameShow.Text = record.GetName(_day);
        // Earlier days are marked as claimed whether or not they were. With today at 3 and no
        // claim left, days 1 to 3 are marked; with one claim left, only 1 and 2.
        lingqu?.SetActive(_day < today || (_day == today && record.GetAwardCnt() < 1));
        CurDayObj?.SetActive(_day == today);
        if (addPropList.Count > 0) addPropList[0].Init(record.GetAwardId1(_day), record.GetAwardCnt1(_day));
        if (addPropList.Count > 1)
        {
            var (id, count) = Second(record);
            // A second reward needs both an id and a count; if either is zero the slot is hidden
            // and keeps its old content.
            addPropList[1].GameObject.SetActive(id != 0 && count != 0);
            if (id != 0 && count != 0) addPropList[1].Init(id, count);
        }
    }

    /// <summary>Grants the day's rewards with their floats; the scale the screen passes changes nothing.</summary>
    public void GetAllAward(int sacle)
    {
        var record = Record;
        Grant(record.GetAwardId1(_day), record.GetAwardCnt1(_day));
        if (addPropList.Count > 1 && Second(record) is { Id: not 0, Count: not 0 } second) Grant(second.Id, second.Count);
    }

    private (int Id, int Count) Second(Qitiandenglu record) => (record.GetAwardId2(_day), record.GetAwardCnt2(_day));

    private static void Grant(int itemId, int count)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        // Checked for each reward separately, so a bad first entry is logged and skipped without
        // stopping the second.
        if (count <= 0 || !items.ContainsItemId(itemId))
        {
            Log.Error("UIQiriItem: the sign-in day names item " + itemId + " x" + count + "; nothing is granted");
            return;
        }
        var currency = PlayerData.GetCurrency();
        if (items.GetItemType(itemId) == EBagItemType.Currency)
        {
            // For currency items the item id doubles as the CurrencyEnum value, hence the direct
            // cast.
            currency.AddValue((CurrencyEnum)itemId, count, true);
            GlobalFunc.ShowGetCurrencyPz((CurrencyEnum)itemId, count, true);
            return;
        }
        currency.AddValue(itemId, count, true);
        GlobalFunc.ShowGetItemPz(itemId, 1);
    }
}
