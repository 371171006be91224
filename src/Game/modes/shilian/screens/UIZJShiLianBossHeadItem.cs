using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>A trial boss's head on the boss tab: its day (today, reward day or the weekday it opens) and its reward dot.</summary>
public sealed class UIZJShiLianBossHeadItem : Behaviour
{
    public const float SelectedScale = 1.1f;
    public const float UnselectedScale = 0.9f;

    public GameObject? selectFlag;
    public CheckRedAddin? redAddin;
    public Image? imgHead;
    public Label? txtDesc;
    public int bossId;
    public UIZJShiLian_InfoPanel? owner;

    public void SetOwner(UIZJShiLian_InfoPanel owner) => this.owner = owner;

    public void Init(int bossId)
    {
        this.bossId = bossId;
        redAddin?.SetDataType(DataEnum.ZJShiLian, ShiLianView.Number(bossId));
        ShiLianView.ShowHead(bossId, imgHead);
        if (txtDesc is not null) txtDesc.Text = DayText(bossId);
    }

    /// <summary>"today_shilian" on the boss's day, "get_reward_day" on the day after, else the weekday it opens.</summary>
    public static string DayText(int bossId)
    {
        if (ZJShiLian.IsOpenToday(bossId)) return UiText.GetLang1("today_shilian");
        if (ZJShiLian.IsRewardDay(bossId)) return UiText.GetLang1("get_reward_day");
        int week = ShiLianView.OpenWeek(bossId);
        return UiText.Format(UiText.GetLang1("next_week_challenge_desc"), week < 0 ? "" : TimeTool.GetCNWeek((DayOfWeek)week));
    }

    public void OnSelect() => Mark(true, SelectedScale);

    public void OnUnselect() => Mark(false, UnselectedScale);

    public void OnClick() => owner?.SelectBossHead(this);

    private void Mark(bool selected, float scale)
    {
        selectFlag?.SetActive(selected);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
