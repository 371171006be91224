using Engine.Diagnostics;
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The aptitude stars of an art: entry grade, quality and potential, six stars a row, with the
/// quality's colour. It is given a book's item id, which is also the art's id.
/// </summary>
public sealed class UITalentAddin : Behaviour, IItemTalentView
{
    public const int StarsPerRow = 6;
    public const string StarPath = "starBox/start";

    public Image? qualityImage;
    public GameObject? txtBox1;
    public GameObject? txtBox2;
    public GameObject? txtBox3;
    public int ItemId;

    public void SetItemId(int itemId)
    {
        ItemId = itemId;
        ResetInit();
    }

    /// <summary>An item that names no art leaves the strip as it was.</summary>
    public void ResetInit()
    {
        var items = DataLinks.Table<CurrencyHelper>();
        var artId = items.CheckItemIdValid(ItemId) ? items.GetReferWuXue(ItemId) : 0;
        if (artId <= 0 || ArtTable.Find(artId) is not { } art) return;
        var grades = DataLinks.Table<WuXueTalentHelper>();
        int entry, potential;
        try
        {
            entry = (int)grades.GetQuality(art.talent_rumen);
            potential = (int)grades.GetQuality(art.talent_qianli);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or KeyNotFoundException)
        {
            // A damaged talent table costs the stars, never the screen that shows them.
            Log.Error("aptitude strip of art " + artId + ": its talent grades are not in the table (" + e.Message + ")");
            return;
        }
        var quality = (int)art.quality;
        if (qualityImage is not null) qualityImage.Color = GlobalFunc.GetColorObj(art.quality);
        for (int i = 1; i <= StarsPerRow; i++)
        {
            Light(txtBox1, i, entry >= i);
            Light(txtBox2, i, quality >= i);
            Light(txtBox3, i, potential >= i);
        }
    }

    private static void Light(GameObject? row, int star, bool shown) =>
        row?.Find(StarPath + star.ToString(CultureInfo.InvariantCulture))?.SetActive(shown);
}
