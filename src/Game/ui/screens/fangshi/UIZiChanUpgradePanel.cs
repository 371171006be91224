/*
 * Fills the level-up dialog for one property and carries out the step. SetFangshiId must come
 * first: it stores the id, and ResetInit then writes title, gain and materials from FangshiBook.
 * LvUpZican levels the stored property and closes the dialog only on success.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The level-up dialog of one property: the next level's gain, its materials, and the confirm.</summary>
public sealed class UIZiChanUpgradePanel : Behaviour
{
    public const string PanelName = "UIZiChanUpgradePanel";
    public static readonly Vector2 SmallBg = new(700, 714);
    public static readonly Vector2 TallBg = new(700, 918);
    public const int SmallBgSlots = 4;

    public RectTransform? Bg;
    public UIBagUpgradeItem[] itemArray = [];
    public Label? TitleShow;
    public Label? XiaoguoShow;
    public int fangshiid;

    public void SetFangshiId(int id)
    {
        fangshiid = id;
        ResetInit();
    }

    public void ResetInit()
    {
        int lv = FangshiBook.Module?.GetLv(fangshiid) ?? 0;
        if (TitleShow is not null) TitleShow.Text = UiText.Format(UiText.GetLang2("shengjizichan"), FangshiBook.Name(fangshiid));
        if (XiaoguoShow is not null)
            XiaoguoShow.Text = UiText.Format(UiText.GetLang2("meimiaochanliang"),
                "<color=#459021ff> " + FangshiBook.GainText(FangshiBook.NextGain(fangshiid, lv)) + "</color>");
        var cells = FangshiBook.NextMaterials(fangshiid, lv);
        int shown = 0;
        for (int i = 0; i < itemArray.Length; i++)
        {
            // Slots beyond the list count as (0, 0). A cell lacking either its item or its count
            // is hidden, and isn't counted.
            var (itemId, count) = i < cells.Length ? cells[i] : (0, 0);
            bool show = itemId != 0 && count != 0;
            itemArray[i].GameObject.SetActive(show);
            if (!show) continue;
            itemArray[i].Init(itemId, count);
            shown++;
        }
        // Up to three materials fill one row of the grid; a fourth starts the second row and needs
        // the taller card.
        if (Bg is not null) Bg.SizeDelta = shown < SmallBgSlots ? SmallBg : TallBg;
    }

    public void LvUpZican()
    {
        if (FangshiBook.Module?.LvupFangshi(fangshiid) == true) GameObject.Destroy();
    }
}
