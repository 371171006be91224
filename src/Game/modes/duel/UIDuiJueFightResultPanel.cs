/*
 * Fills in the result screen and leads the player back from it. Init expects the duel to be
 * recorded already: it reads the player's wins and ratio from the record, and draws the opponent's
 * wins and shown ratio at random within the tuning limits. OnCloseClick then leaves in a fixed
 * order: the stage, the match through closeCall, the duel screen, and last this panel.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The duel's result: both sides' damage, wins and win ratio (the opponent's invented), the
/// reward on a win, and the way back to the duel screen.
/// </summary>
public sealed class UIDuiJueFightResultPanel : Behaviour
{
    public const string PanelName = "UIDuiJueFightResultPanel";
    public const string UpArrow = "tishengjiantou";
    public const string DownArrow = "xiajiangjiantou";
    public const float WinnerScale = 1.16f;

    public GameObject? Me;
    public GameObject? Enemy;
    public GameObject? winFlag;
    public GameObject? failFlag;
    public GameObject? Reward;
    public Action? closeCall;

    private bool closed;

    public static string ArrowAddress(string sprite) => "Atlas/DuiJue.spriteatlas[" + sprite + "].sprite";

    public void Init(bool isWin, long myDamage, long enemyDamage, float enemyWinRatio, Action? closeAction)
    {
        // Kept until the player closes the result; the match panel passes its own Close here, so
        // the match and its fighters stay until then.
        closeCall = closeAction;
        winFlag?.SetActive(isWin);
        failFlag?.SetActive(!isWin);
        Arrow(Me, isWin ? UpArrow : DownArrow);
        Arrow(Enemy, isWin ? DownArrow : UpArrow);
        var record = DuelSetup.Record;
        int wins = record?.GetWinCnt() ?? 0;
        string gain = GlobalFunc.GetAdditiveColorText("+1");
        Line(Me, "txtMyHarm", "harm_desc", Number(myDamage));
        // The record already includes this win, so it is taken off and shown as the gain: 5
        // recorded wins read as 4 followed by +1. After a loss the count is shown as it is.
        Line(Me, "txtMyWinCnt", "win_cnt_desc", isWin ? Number(wins - 1) + gain : Number(wins));
        Line(Me, "txtMyWinRatio", "duijue_win_ratio_desc", record?.GetWinRatioShowNumber() ?? "0.0");

        var tuning = DuelTuning.From(DataLinks.Table<Config.CanshuHelper>());
        int enemyWins = DuelScore.EnemyWinCnt(wins, isWin, tuning, UIDuiJueFightPanel.Random);
        // The ratio is worked out from the win count just drawn, so the order of these two calls
        // matters.
        float ratio = DuelScore.EnemyShownRatio(enemyWinRatio, enemyWins, isWin, UIDuiJueFightPanel.Random);
        Line(Enemy, "txtEnemyHarm", "harm_desc", Number(enemyDamage));
        // The count is held at zero for display only; the ratio above used it unclamped. The +1
        // goes to the opponent when the player lost.
        Line(Enemy, "txtEnemyWinCnt", "win_cnt_desc", Number(Math.Max(enemyWins, 0)) + (isWin ? "" : gain));
        Line(Enemy, "txtEnemyWinRatio", "duijue_win_ratio_desc", ratio.ToString("F1", CultureInfo.InvariantCulture));

        Reward?.SetActive(isWin);
        if (isWin && Reward?.Find("RewardRoot/UIItem")?.GetComponent<UIItem>() is { } slot)
        {
            // A double reward turns 10 into 20; without a record the single amount is shown. This
            // only fills the slot and grants nothing itself.
            long count = DuiJue.GetWinRewardCount() * (record?.IsDoubleReward() == true ? 2L : 1L);
            slot.Init(DataLinks.Table<Config.CanshuHelper>().GetDuiJueWinRewardItemId(), count);
        }
        // Only the winner's background is enlarged, which sets that side off from the other.
        var winner = isWin ? Me : Enemy;
        if (winner?.Find("BG") is { } bg) bg.Transform.LocalScale = new Vector3(WinnerScale);
    }

    /// <summary>Back to the duel screen: the stage returns to the level, the match goes, the duel screen opens.</summary>
    public void OnCloseClick()
    {
        // A second tap while the panel is still going away must not leave the stage or open the
        // duel screen again.
        if (closed) return;
        closed = true;
        DuelStage.Fight?.ExitOtherFight();
        closeCall?.Invoke();
        UIOpenPanelMgr.Instance()?.OpenPanel(UIDuiJuePanel.PanelName);
        // If a DelayDelete component is present it is switched on and the object is not destroyed
        // here; otherwise the panel goes at once.
        if (GetComponent<DelayDelete>() is { } delay) delay.Enabled = true;
        else GameObject.Destroy();
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Arrow(GameObject? side, string sprite)
    {
        if (side?.Find("arrow")?.GetComponent<Image>() is { } image) GlobalFunc.LoadSpriteToImage(ArrowAddress(sprite), image, null, true);
    }

    /// <summary>
    /// The key names a language text with a place for the value, so the label's wording comes from
    /// the language table; a side without that child is skipped.
    /// </summary>
    private static void Line(GameObject? side, string name, string key, string value)
    {
        if (side?.Find(name)?.GetComponent<Label>() is { } label) label.Text = UiText.Format(UiText.GetLang1(key), value);
    }
}
