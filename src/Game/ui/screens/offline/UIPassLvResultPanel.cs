/*
 * Fills the end-of-run screen from the stored run time and the power attribute. Start reads both
 * values and passes each to Show with the names of its child objects and a rating function. Show
 * writes the value, runs the rating, then writes the words and hands the star row to SetStars. A
 * block or child that is not found is skipped, so the rest still fills. OnClose destroys the panel
 * and opens the all-pass tip.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The end of a run: its time and the hero's power, each rated with words and stars; closing it shows the all-pass tip.</summary>
public sealed class UIPassLvResultPanel : Behaviour
{
    public const string PanelName = "UIPassLvResultPanel";
    public const string AllPassTipsPanelName = "UIAllPassTipsPanel";

    public GameObject? Time;
    public GameObject? Power;
    public float xingWidth = 32;
    public Vector2 size;

    protected override void Start()
    {
        long t = PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.GetGameTime() ?? 0;
        long p = DataLinks.Attributes.GetAttributeValue(EAttribute.Power);
        var times = DataLinks.Table<PassLvTimePingJiaHelper>();
        var powers = DataLinks.Table<PassLvPowerPingJiaHelper>();
        // The config lookup sits inside the lambda, so a value without a row fails within Show,
        // where it is caught, and the other block is still filled.
        Show(Time, "txtFastTime", "txtFastTimePingJia", "TimeXing", TimeTool.GetFormatTime(t),
            () => Rating(times.GetConfigIdWithTime(t), times.GetQuality, times.GetPingJia, times.GetXingCnt));
        Show(Power, "txtMaxPower", "txtMaxPowerPingJia", "PowerXing", p.ToString(CultureInfo.InvariantCulture),
            () => Rating(powers.GetConfigIdWithPower(p), powers.GetQuality, powers.GetPingJia, powers.GetXingCnt));
    }

    public void OnClose()
    {
        GameObject.Destroy();
        OfflineScreenLinks.OpenPanel(AllPassTipsPanelName, null);
    }

    /// <summary>Sets a star row to <paramref name="stars"/> stars of <see cref="xingWidth"/> each, keeping its height.</summary>
    public void SetStars(GameObject row, int stars, EQuality quality)
    {
        var rect = row.RectTransform!;
        // A negative count is treated as 0. With the default width of 32, 3 stars give a row 96
        // wide.
        size = new Vector2(xingWidth * Math.Max(0, stars), rect.SizeDelta.Y);
        rect.SizeDelta = size;
        // The glyphs are written only when the row itself carries a label; the width is set either
        // way.
        if (row.GetComponent<Label>() is { } label)
        {
            label.Text = string.Concat(Enumerable.Repeat(OfflineScreens.StarGlyph, Math.Max(0, stars)));
            label.Color = GlobalFunc.GetColorObj(quality);
        }
    }

    private static (EQuality Quality, string Words, int Stars) Rating(int id, Func<int, EQuality> quality, Func<int, string> words, Func<int, int> stars) =>
        (quality(id), words(id), stars(id));

    private void Show(GameObject? block, string valueName, string wordsName, string starsName, string value, Func<(EQuality Quality, string Words, int Stars)> rate)
    {
        if (block is null) return;
        if (block.Find(valueName)?.GetComponent<Label>() is { } valueLabel) valueLabel.Text = value;
        (EQuality Quality, string Words, int Stars) rating;
        try { rating = rate(); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or InvalidOperationException)
        {
            Log.Error("UIPassLvResultPanel: no rating row for " + value + ": " + e.Message);
            // The value is already written by now, so a missing rating leaves it visible with
            // empty words and no stars.
            rating = (EQuality.White, "", 0);
        }
        if (block.Find(wordsName)?.GetComponent<Label>() is { } words) words.Text = GlobalFunc.GetColorName(rating.Words, rating.Quality, false);
        if (block.Find(starsName) is { } row) SetStars(row, rating.Stars, rating.Quality);
    }
}
