/*
 * Fills the pre-fight view of a boss once, in Start, from the table row of the boss that the
 * current level leads to, and keeps the boss id for the fight button. ShowDefence runs once per
 * weapon kind and reaches its labels by child path through Find and Set, so the names inside the
 * three holders must match the paths used here. The fight button passes the stored id to the fight
 * found in the world, then destroys the panel.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;

namespace Game.UI;

/// <summary>The current level's boss before the fight: its HP, its defence against each weapon kind (as the artefacts lower it), its rewards.</summary>
public sealed class UIBossDetailPanel : Behaviour
{
    public Label? txtName;
    public Image? imgHead;
    public Label? txtHp;
    public GameObject? JianDefend;
    public GameObject? QiangDefend;
    public GameObject? DaoDefend;
    public Label? txtDesc;
    public GameObject? rewardParent;
    public int bossId;

    protected override void Start()
    {
        // With no level data the panel falls back to level 1.
        int lv = BossInfo.CurrentLevel?.GetCurLevel() ?? 1;
        // The id is stored before the lookup below can end the method, because OnFightClick needs
        // it even when no boss info was found and the labels kept their template texts.
        bossId = BossInfo.BossOfLevel(lv);
        if (BossInfo.Of(bossId) is not { } info) return;
        var row = info.Row;
        if (txtName is not null) txtName.Text = info.Name;
        BossInfo.ShowHead(info, imgHead);
        if (txtHp is not null) txtHp.Text = GlobalFunc.FormatNum(row.hp);
        if (txtDesc is not null) txtDesc.Text = info.Desc;
        ShowDefence(DaoDefend, row.dao_defend, EShenQiEffectType.EnemyDaoDefendSubRatio);
        ShowDefence(JianDefend, row.jian_defend, EShenQiEffectType.EnemyJianDefendSubRatio);
        ShowDefence(QiangDefend, row.qiang_defend, EShenQiEffectType.EnemyQiangDefendSubRatio);
        if (rewardParent is not null) BossRewards.Fill(rewardParent, row);
    }

    /// <summary>The fight button: the boss fight starts and the details go.</summary>
    public void OnFightClick()
    {
        if (BossScreens.FindFight(World) is { } fight) fight.StartBoss(bossId);
        else Engine.Diagnostics.Log.Error("no fight on this screen to meet boss " + BossInfo.Number(bossId) + " in");
        GameObject.Destroy();
    }

    public void OnClose() => GameObject.Destroy();

    // "txtDefend" shows the table's defence; "txtReal" the defence the artefacts leave, only when they lower it.
    private static void ShowDefence(GameObject? holder, int tableValue, EShenQiEffectType cut)
    {
        if (holder is null) return;
        // The table counts in ten-thousandths: 2500 becomes 0.25.
        float defence = tableValue * 1e-4f;
        Set(holder, "txtDefend", BossRules.Percent(defence), true);
        float ratio = BossRules.ArtefactRatio(cut);
        // The "sub" mark and "txtReal" hang on the same test, so a ratio of zero hides both and
        // leaves the plain table value alone.
        Find(holder, "txtDefend/sub")?.SetActive(ratio > 0f);
        Set(holder, "txtReal", BossRules.Percent(BossRules.ReducedDefence(defence, ratio)), ratio > 0f);
    }

    private static void Set(GameObject holder, string path, string text, bool shown)
    {
        // A missing child is skipped, and one without a Label is still shown or hidden.
        if (Find(holder, path) is not { } child) return;
        if (child.GetComponent<Label>() is { } label) label.Text = text;
        child.SetActive(shown);
    }

    private static GameObject? Find(GameObject holder, string path) => holder.Find(path);
}
