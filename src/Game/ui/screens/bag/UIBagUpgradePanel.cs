using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The next bag level: the room it adds, its silver and material costs, and the purchase.</summary>
public sealed class UIBagUpgradePanel : Behaviour
{
    public const string PanelName = "UIBagUpgradePanel";

    public Label? txtCapacity;
    public Label? txtNeedResume;
    public GameObject? matParent;
    public Func<GameObject, UIBagUpgradeItem>? matPref;

    private Action? callback;

    public void Init(Action done)
    {
        callback = done;
        if (PlayerData.Instance().Find<Data.Bag>(DataEnum.Bag) is not { } bag) return;
        var levels = DataLinks.Table<BagLevelHelper>();
        if (levels.CheckMaxLevel(bag.GetBagLv())) return;
        var next = levels.GetConfig(bag.GetBagLv() + 1);
        if (txtCapacity is not null)
            // The level's own step: an artefact's extra slots stay on both sides of it, and counted once would make the gain negative.
            txtCapacity.Text = LangLookup.Lang1("capacity") + "+" + (next.capacity - levels.GetCapacity(bag.GetBagLv())).ToString(CultureInfo.InvariantCulture);
        if (txtNeedResume is not null) txtNeedResume.Text = GlobalFunc.FormatNumDou(next.resume);
        if (matParent is null || matPref is null) return;
        foreach (var child in matParent.Children.ToArray()) child.DestroyImmediate();
        foreach (var (id, count) in new[] { (next.resume_mat1, next.resume_mat1_cnt), (next.resume_mat2, next.resume_mat2_cnt), (next.resume_mat3, next.resume_mat3_cnt) })
            if (id > 0) matPref(matParent).Init(id, count);
    }

    public void OnUpgradeClick()
    {
        if (PlayerData.Instance().Find<Data.Bag>(DataEnum.Bag)?.Upgrade() != true) return;
        callback?.Invoke();
        OnCloseClick();
    }

    public void OnCloseClick() => GameObject.Destroy();
}

/// <summary>One material line of the upgrade: its slot and "(held/needed)", red while short.</summary>
public sealed class UIBagUpgradeItem : Behaviour
{
    public UIItem? item;
    public Label? txtNum;

    public void Init(int configId, int needNum)
    {
        item?.Init(configId, 0);
        int held = PlayerData.GetCurrency().GetValue(configId);
        var colour = held < needNum ? GlobalFunc.GetDeficientColor() : GlobalFunc.GetAdditiveColor();
        if (txtNum is not null)
            txtNum.Text = string.Format(CultureInfo.InvariantCulture, "(<{0}>{1}/{2}</color>)", colour, held, needNum);
    }
}
