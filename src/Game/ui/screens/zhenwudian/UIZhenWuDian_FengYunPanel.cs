/*
 * Fills the ratings tab from the hall record. Refresh, which Start calls, reads the fastest time
 * and the best power, shows either the value group or the no-pass mark for each, and lets
 * ShowRating write the rating and stars found in the matching table. The run time and the clear
 * count carry no rating. Without a hall record the tab is left as it was.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The ratings tab: fastest clear and best power with their ratings, the run time and the clears.</summary>
public sealed class UIZhenWuDian_FengYunPanel : Behaviour
{
    public GameObject? FastTime;
    public GameObject? MaxPower;
    public GameObject? TimeNoPassFlag;
    public GameObject? PowerNoPassFlag;
    public Label? txtFastTime;
    public Label? txtFastTimePingJia;
    public Label? FastTimeXing;
    public Label? txtMaxPower;
    public Label? txtMaxPowerPingJia;
    public Label? MaxPowerXing;
    public Label? txtCurTime;
    public Label? txtPassLv;
    /// <summary>
    /// Width given to one star in ShowRating; BuildFengYun replaces this default with StarWidth.
    /// </summary>
    public float xingWidth = 32;

    public const string StarGlyph = "★";

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian) is not { } hall) return;

        long fast = hall.GetFastTime();
        // Both long.MaxValue and values of zero or less count as no recorded clear, so the mark is
        // shown instead of a time.
        bool timed = fast is not long.MaxValue and > 0;
        TimeNoPassFlag?.SetActive(!timed);
        FastTime?.SetActive(timed);
        if (timed)
        {
            SetText(txtFastTime, TimeTool.GetFormatTime(fast));
            var times = DataLinks.Table<PassLvTimePingJiaHelper>();
            // The table maps the time to a row id, and the rating text, quality and star count are
            // all read with that id.
            int id = times.GetConfigIdWithTime(fast);
            ShowRating(txtFastTimePingJia, FastTimeXing, times.GetPingJia(id), times.GetQuality(id), times.GetXingCnt(id));
        }

        long power = hall.GetMaxPower();
        PowerNoPassFlag?.SetActive(power <= 0);
        MaxPower?.SetActive(power > 0);
        if (power > 0)
        {
            SetText(txtMaxPower, power.ToString(CultureInfo.InvariantCulture));
            var powers = DataLinks.Table<PassLvPowerPingJiaHelper>();
            int id = powers.GetConfigIdWithPower(power);
            ShowRating(txtMaxPowerPingJia, MaxPowerXing, powers.GetPingJia(id), powers.GetQuality(id), powers.GetXingCnt(id));
        }

        SetText(txtCurTime, TimeTool.GetFormatTime(hall.GetGameTime()));
        SetText(txtPassLv, hall.GetPassLvCnt().ToString(CultureInfo.InvariantCulture));
    }

    private void ShowRating(Label? text, Label? stars, string rating, EQuality quality, int starCount)
    {
        SetText(text, GlobalFunc.GetColorName(rating, quality, false));
        if (stars is null) return;
        // Enumerable.Repeat throws on a negative count, so one becomes zero, which gives an empty
        // text and a width of 0.
        int count = Math.Max(0, starCount);
        stars.Text = string.Concat(Enumerable.Repeat(StarGlyph, count));
        stars.Color = GlobalFunc.GetColorObj(quality);
        var rect = stars.RectTransform!;
        // The width follows the count and the height is kept: with the 48 set by BuildFengYun,
        // three stars take 144.
        rect.SizeDelta = new System.Numerics.Vector2(xingWidth * count, rect.SizeDelta.Y);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
