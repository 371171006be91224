/*
 * Drives the martial-art screen by taps and compares what it shows with the player's arts and
 * silver. Each test prepares the data through Arts and WuXueRig.Silver, opens the panel through
 * the rig, taps, and then reads both sides. The order matters where the opening state is under
 * test, since the panel picks its tab and first entry when it opens. The rig is made anew for each
 * test and disposed after it.
 */
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI.WuXue;

[Collection(UiCollection.Name)]
public sealed class WuXuePanelTests : IDisposable
{
    private const int LiuYun = WuXueRig.LiuYun, QingFeng = WuXueRig.QingFeng, LiHua = WuXueRig.LiHua, ZiXia = WuXueRig.ZiXia;

    private readonly WuXueRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Game.Data.WuXue Arts => WuXueRig.Arts;

    private string Text(string name) => rig.Part(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// LiuYun is not added here, because the rig's player knows it from the start.
    /// </summary>
    private void LearnAll()
    {
        Arts.AddWuXue(QingFeng, false, false);
        Arts.AddWuXue(LiHua, false, false);
        Arts.AddWuXue(ZiXia, false, false);
    }

    /// <summary>
    /// Climbs one level per call without spending silver. The assert also ends the loop: a refused
    /// upgrade, as at the level cap, fails the test where it would otherwise spin forever.
    /// </summary>
    private static void RaiseTo(int id, int level)
    {
        while (Arts.GetWuXueLevel(id) < level) Assert.True(Arts.Upgrade(id, false));
    }

    // The sword is worn, so the spear tab marks nothing; the stronger sword art is the active one.
    [Theory]
    [InlineData(0, "剑", "wuXue3002,wuXue3001", QingFeng)]
    [InlineData(1, "枪", "wuXue3003", 0)]
    [InlineData(2, "刀", "", 0)]
    [InlineData(3, "轻", "", 0)]
    [InlineData(4, "内", "wuXue3004", ZiXia)]
    public void Each_tab_lists_its_kind_active_art_first_with_the_first_selected_or_shows_only_the_empty_mark(int tab, string tip, string entries, int marked)
    {
        LearnAll();
        var panel = rig.Open();
        rig.TapTab(tab);

        // Dropping empty entries turns "" into an empty array; a plain split would give one empty
        // name and the tabs without arts would never match.
        var expected = entries.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, rig.Entries());
        Assert.Equal(tip, Text("TipsShow"));
        Assert.Equal(tab, Arts.TapGroupIndex);
        var empty = expected.Length == 0;
        Assert.Equal(
            (empty, !empty, !empty, !empty, false),
            (rig.Shown("EmptyFlag"), rig.Shown("Normal"), rig.Shown("lineObj"), rig.Shown("btnUpgrade"), rig.Shown("maxFlag")));
        // Collects the marks of all entries, so a second marked art fails as surely as a missing
        // one.
        var marks = panel.nameItems.Where(e => e.qiyongFlag!.ActiveSelf).Select(e => e.ArtId).ToArray();
        Assert.Equal(marked == 0 ? [] : [marked], marks);
        Assert.Equal(empty ? null : expected[0], panel.GetCurSelect()?.GameObject.Name);
    }

    /// <summary>
    /// The rows 103 and 104 stand on either side of the price charged, so a check against the bare
    /// cost of 100 would be caught.
    /// </summary>
    [Theory]
    [InlineData(103, false)] // the cost is 100: a purse between the cost and the charge is still short
    [InlineData(100, false)]
    [InlineData(104, true)]
    [InlineData(0, false)]
    [InlineData(1000, true)]
    public void Upgrading_charges_the_shown_price_and_a_short_purse_is_offered_the_video_instead(long silver, bool paid)
    {
        WuXueRig.Silver = silver;
        rig.Open();
        // Read before the tap, since a paid upgrade redraws the screen for the next level. The
        // thousands separators have to go before parsing.
        var shown = long.Parse(Text("txtResume").Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

        rig.TapUpgrade();

        Assert.Equal(paid ? 2 : 1, Arts.GetWuXueLevel(LiuYun));
        Assert.Equal(paid ? silver - shown : silver, WuXueRig.Silver);
        Assert.Equal(!paid, rig.Offer is not null);
        // The offer only asks; no video is requested until its own button is tapped.
        Assert.Empty(rig.Data.Ads.Requests);
        Assert.Equal(paid ? "第2重" : "第1重", Text("txtLevel"));
    }

    [Theory]
    [InlineData(1, 1, 2, false)]
    [InlineData(4, 2, 5, true)] // a reward that arrives twice stops at the cap
    public void Watching_the_offered_video_raises_the_level_for_free(int level, int rewardsPerVideo, int expectedLevel, bool atCap)
    {
        // Done before opening, so that the panel first draws the starting level. The purse stays
        // at zero, which makes the later tap lead to the offer.
        RaiseTo(LiuYun, level);
        // With two rewards from level 4, the first reaches the cap of 5 and the second has to
        // change nothing.
        rig.Data.Ads.RewardsPerVideo = rewardsPerVideo;
        rig.Open();

        rig.TapUpgrade();
        rig.Tap(rig.Offer!.ads!.GameObject);

        Assert.Equal(["ads_wuxue_upgrade/"], rig.Data.Ads.Requests);
        Assert.Equal((expectedLevel, 0L), (Arts.GetWuXueLevel(LiuYun), WuXueRig.Silver));
        Assert.Equal("第" + expectedLevel + "重", Text("txtLevel"));
        Assert.Equal((atCap, !atCap), (rig.Shown("maxFlag"), rig.Shown("btnUpgrade")));
    }

    [Fact]
    public void Upgrading_the_selected_art_past_the_active_one_moves_the_active_mark_to_it()
    {
        // Both swords are at the first level here and QingFeng is the active one. A single paid
        // upgrade puts LiuYun ahead, so the mark has to move without reopening the screen.
        Arts.AddWuXue(QingFeng, false, false);
        WuXueRig.Silver = 1000;
        var panel = rig.Open();
        Assert.Equal(QingFeng, panel.curQiyongItem!.ArtId);
        rig.TapEntry(LiuYun);

        rig.TapUpgrade();

        Assert.Equal(LiuYun, Arts.GetSafeQiYongWeaponWuXue());
        var marked = panel.nameItems.Where(e => e.qiyongFlag!.ActiveSelf).Select(e => e.ArtId);
        Assert.Equal([LiuYun], marked);
        Assert.Equal(LiuYun, panel.curQiyongItem!.ArtId);
    }

    [Theory]
    [InlineData(4, ZiXia, ZiXia)]
    [InlineData(0, LiuYun, QingFeng)] // the second art chosen; on return the first (active) one is
    public void Reopening_shows_the_last_tab_with_its_first_art_selected(int tab, int tapped, int selectedAfter)
    {
        LearnAll();
        rig.Open();
        rig.TapTab(tab);
        rig.TapEntry(tapped);
        // Closing destroys the panel, and the next Open builds another. The tab can therefore only
        // come back from the player data, while the tapped entry is forgotten: LiuYun was chosen,
        // QingFeng is selected again.
        rig.Close();

        var panel = rig.Open();

        Assert.Equal(tab, panel.tapGroup!.Index);
        Assert.Equal(selectedAfter, panel.selectId);
        Assert.Equal(WuXueRig.EntryName(selectedAfter), panel.GetCurSelect()!.GameObject.Name);
    }

    public enum Leave { TapTheEntry, ChangeTab, CloseScreen }

    [Theory]
    [InlineData(Leave.TapTheEntry)]
    [InlineData(Leave.ChangeTab)]
    [InlineData(Leave.CloseScreen)]
    public void A_new_art_loses_its_red_dot_once_seen(Leave how)
    {
        // The last argument adds the art as new, which lights its red dot; the other tests pass
        // false.
        Arts.AddWuXue(LiHua, false, true);
        rig.Open();
        rig.TapTab(1);
        // LiHua is the only spear and so is selected as soon as its tab opens, yet the dot is
        // still lit. Being selected by default does not count as seen; a tap or leaving does.
        Assert.True(rig.Part(WuXueRig.EntryName(LiHua)).Find("RedPoint")!.ActiveSelf);

        if (how == Leave.TapTheEntry) rig.TapEntry(LiHua);
        else if (how == Leave.ChangeTab) rig.TapTab(0);
        else rig.Close();

        Assert.False(Arts.CheckRed(LiHua.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    // QingFeng asks for GenJi from its third level; the GenJi held comes from LiuYun's third attribute.
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_GenJi_requirement_is_shown_and_a_short_total_refuses_with_only_a_toast(int level, bool enough)
    {
        Arts.AddWuXue(QingFeng, false, false);
        RaiseTo(QingFeng, level);
        WuXueRig.Silver = 100_000;
        var need = Arts.GetGenJiNeed(QingFeng);
        var genJi = GlobalFunc.GetAttributeValue(EAttribute.GenJi);
        // Guards the numbers in the tables: if level 3 no longer met the need, or level 4 did, the
        // case would test nothing.
        Assert.Equal(enough, genJi >= need);
        rig.Open();
        rig.TapEntry(QingFeng);

        Assert.True(rig.Shown("txtNeedAttribute"));
        Assert.Equal(!enough, Text("txtNeedAttribute").Contains(GlobalFunc.DeficientColor, StringComparison.Ordinal));
        rig.TapUpgrade();

        Assert.Equal(enough ? level + 1 : level, Arts.GetWuXueLevel(QingFeng));
        // Silver is ample in both rows, so the refusal comes from GenJi alone and must not bring
        // up the video offer.
        Assert.Null(rig.Offer);
        if (!enough)
        {
            Assert.Equal(100_000, WuXueRig.Silver);
            // The toast names the full need and the shortfall, need less the total held.
            Assert.Contains("根骨需<color=#ffff00>" + need + "</color>，尚差<color=#459021ff>" + (need - genJi) + "</color>", rig.Toasts());
        }
    }

    [Fact]
    public void Silver_earned_while_the_screen_is_open_recolours_the_cost()
    {
        rig.Open();
        var cost = rig.Part("txtResume").GetComponent<Label>()!;
        var lacking = cost.Color;

        WuXueRig.Silver = 1000;

        // No frame is stepped after the silver changes, so the label has to be recoloured within
        // the setter's own call.
        Assert.NotEqual(lacking, cost.Color);
        Assert.Equal(ColorText.Lack, lacking);
    }

    [Fact]
    public void Each_newly_chosen_picture_slides_in_to_the_same_place_and_choosing_the_same_art_again_keeps_it_still()
    {
        Arts.AddWuXue(QingFeng, false, false);
        var panel = rig.Open();
        // Lets the slide of the opening selection finish, so that home is the resting place.
        rig.Host.StepFrames(30);
        var picture = panel.imgJianYing!.RectTransform!;
        var home = picture.AnchoredPosition.X;

        // QingFeng is selected on opening, so the first tap is a real change; the third repeats
        // the second and must not move. A tap steps 3 frames and the loop 3 more, which catches
        // the slide under way, and 30 further frames let it end.
        foreach (var (art, slides) in new[] { (LiuYun, true), (QingFeng, true), (QingFeng, false), (LiuYun, true) })
        {
            rig.TapEntry(art);
            rig.Host.StepFrames(3);
            Assert.Equal(slides, picture.AnchoredPosition.X != home);
            rig.Host.StepFrames(30);
            Assert.Equal(home, picture.AnchoredPosition.X);
        }

        // A choice in the middle of a slide still ends at home.
        rig.TapEntry(QingFeng);
        // The tap before this one stepped only 3 frames, so its slide is still running when this
        // one starts. Taking the current place as home would leave the picture off its mark.
        rig.TapEntry(LiuYun);
        rig.Host.StepFrames(30);
        Assert.Equal(home, picture.AnchoredPosition.X);
        Assert.Equal(UIWuXuePanel.PictureScale, picture.Transform.LocalScale.X);
        Assert.Equal("30010", panel.imgJianYing.Sprite?.Name);
    }
}
