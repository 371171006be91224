/*
 * Builds one row of a rank-reward list: a medal or place text on the left and reward slots on the
 * right. The Build overload with an index reads the band from the config table and passes its
 * bounds and item pairs to the other, which makes the objects and ends in Init. FillSlots is
 * static and needs only a parent object, so it can fill a slot row outside this class as well.
 */
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Modes;

namespace Game.UI;

/// <summary>One band of the rank-reward table: its places (a medal for a single top place) and its items.</summary>
public sealed class UIWxRankRewardItem : Behaviour
{
    public const float Height = 190;

    public Image? imgRank;
    public Label? txtRank;
    public GameObject? items;

    /// <summary>Band <paramref name="configIndex"/> of the weekly rank-reward table.</summary>
    public static UIWxRankRewardItem Build(ScrollRect list, int configIndex)
    {
        var band = DataLinks.Table<RankRewardHelper>().GetRewardByIndex(configIndex);
        return Build(list, band.rank_down, band.rank_up, RankReward.Pairs(band));
    }

    public static UIWxRankRewardItem Build(ScrollRect list, int rankDown, int rankUp, IEnumerable<(int Item, int Count)> pairs)
    {
        var row = UiKit.Row(list, "RewardItem", Height);
        var item = row.AddComponent<UIWxRankRewardItem>();
        item.imgRank = UiFactory.Image(row, "imgRank");
        // The picture is only decoration, so it must not catch pointer input meant for what lies
        // behind it.
        item.imgRank.RaycastTarget = false;
        item.imgRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(100, 0), size: new Vector2(90, 90));
        item.txtRank = UiKit.FitLine(UiKit.Text(row, "txtRank", "", UiKit.BodySize));
        item.txtRank.Color = UiKit.Seal;
        // Medal and text share the position (100, 0); Init sees to it that only one of them shows
        // anything.
        item.txtRank.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(100, 0), size: new Vector2(180, 80));
        item.items = GameObject.CreateUI("items", row);
        // The left edge sits at 210, clear of the place column, and the width is the row's less
        // 230, which leaves 20 free on the right.
        item.items.RectTransform!.Place(Anchor.Fill, position: new Vector2(210, 0), size: new Vector2(-230, 0), pivot: new Vector2(0, 0.5f));
        UiKit.CentreChildren(item.items, 12);
        item.Init(rankDown, rankUp, pairs);
        return item;
    }

    /// <summary>A single top place shows its medal, a range its bounds.</summary>
    public void Init(int rankDown, int rankUp, IEnumerable<(int Item, int Count)> pairs)
    {
        bool single = rankDown == rankUp;
        // A range gets no medal even if it starts at the top: 1 to 3 reads "1-3". A single place
        // for which Medal gives 0 shows its plain number.
        int medal = single ? RankText.Medal(rankDown) : 0;
        imgRank?.GameObject.SetActive(medal > 0);
        if (imgRank != null && medal > 0) imgRank.Sprite = UiKit.CommonSprite("rank" + medal);
        if (txtRank != null)
            txtRank.Text = medal > 0 ? "" : single ? Text(rankDown) : Text(rankDown) + "-" + Text(rankUp);
        if (items != null) FillSlots(items, pairs);
    }

    /// <summary>One slot per pair whose item id is above 0.</summary>
    public static void FillSlots(GameObject row, IEnumerable<(int Item, int Count)> pairs)
    {
        // Old slots are cleared first, so a repeated Init replaces the rewards and does not add to
        // them.
        foreach (var child in row.Children.ToArray()) child.Destroy();
        int n = 0;
        // Names count only the slots made: ids 5, 0 and 7 give item1 for 5 and item2 for 7.
        foreach (var (item, count) in pairs.Where(p => p.Item > 0))
            UiKit.AddReward(row, "item" + (++n), item, count).GameObject.RectTransform!.LocalScale = new Vector3(0.8f, 0.8f, 1);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
