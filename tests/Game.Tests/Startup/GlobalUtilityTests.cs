/*
 * Checks small helpers that turn a value into display text, a colour, a number or a flag, together
 * with the prefab loader. The pure helpers are called directly with table rows. The prefab and
 * announcement tests first install a platform in the process-wide PlatformMgr, because the code
 * under test works through shared state. The announcement test also swaps a delegate on a shared
 * manager and restores it afterwards.
 */
using Engine.Device;
using Engine.Hosts;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Startup;

[Collection(StartupCollection.Name)]
public class GlobalUtilityTests
{
    /// <summary>
    /// The flag matters for White, which turns from #000000 to #ffffff, while Blue keeps its own
    /// colour with the flag set. None and the undefined value 9 both fall back to #ffffff.
    /// </summary>
    [Theory]
    [InlineData(EQuality.White, true, "#ffffff")]
    [InlineData(EQuality.White, false, "#000000")]
    [InlineData(EQuality.Green, false, "#519d2d")]
    [InlineData(EQuality.Blue, true, "#5679ff")]
    [InlineData(EQuality.Purple, false, "#a854e9")]
    [InlineData(EQuality.Orange, false, "#ea8815")]
    [InlineData(EQuality.Red, false, "#E95353")]
    [InlineData(EQuality.None, false, "#ffffff")]
    [InlineData((EQuality)9, false, "#ffffff")]
    public void Each_quality_has_its_colour_text(EQuality quality, bool isChangeWhite, string color)
    {
        Assert.Equal(color, GlobalFunc.GetColor(quality, isChangeWhite));
        Assert.Equal("<" + color + ">剑</color>", GlobalFunc.GetColorName("剑", quality, isChangeWhite));
    }

    [Fact]
    public void Colour_objects_parse_the_texts_except_white_which_is_a_faint_black()
    {
        // White does not follow its text colour here: alpha 102 of 255 is 40 % black.
        Assert.Equal(new Color(0, 0, 0, 102), GlobalFunc.GetColorObj(EQuality.White));
        Assert.Equal(new Color(0xE9, 0x53, 0x53), GlobalFunc.GetColorObj(EQuality.Red));
        Assert.Equal(new Color(0x8E, 0xE7, 0xEA), GlobalFunc.GetEquipEffectColor(10100));
        Assert.Equal(new Color(0xFF, 0x96, 0x3E), GlobalFunc.GetEquipEffectColor(11100));
        Assert.Equal(new Color(0xCC, 0x46, 0x46), GlobalFunc.GetEquipEffectColor(1));
        Assert.Equal("<#5D9343>+3</color>", GlobalFunc.GetAdditiveColorText("+3"));
        Assert.Equal("<#A30000>-3</color>", GlobalFunc.GetDeficientColorText("-3"));
    }

    /// <summary>
    /// The product is quantised, not the factor: 0.85 cut to 870/1024 would turn 1000 into 849, not
    /// 850. In the last row 0.9f lies just below 0.9, so truncating the exact product would give
    /// 89999997 instead of 90000000.
    /// </summary>
    [Theory]
    [InlineData(1000L, 0.85f, 850L)]
    [InlineData(999L, 0.85f, 849L)]
    [InlineData(3L, 0.5f, 1L)]
    [InlineData(7L, 1f, 7L)]
    [InlineData(100000000L, 0.9f, 100000000L * 9 / 10)]
    public void The_fixed_point_multiply_truncates_the_product_quantised_to_1_1024(long value, float factor, long product)
    {
        Assert.Equal(product, GlobalFunc.LongMultiFloat(value, factor));
        if (value <= int.MaxValue) Assert.Equal((int)product, GlobalFunc.IntMultiFloat((int)value, factor));
    }

    [Fact]
    public void A_loaded_template_is_placed_active_under_its_parent_and_a_parent_gone_meanwhile_gets_nothing()
    {
        PlatformMgr.Install(new SDKBass());
        var host = new HeadlessHost();
        host.World.Templates.Register(GlobalFunc.PrefabFolder + "Test/Box.prefab", () =>
        {
            var box = GameObject.CreateUI("Box");
            // Made inactive, so that the ActiveSelf check below proves the loader switched it on.
            box.SetActive(false);
            return box;
        });
        var canvas = UiFactory.CreateCanvas(host.World.Scenes.ActiveScene).GameObject;
        var doomed = UiFactory.Panel(canvas, "Doomed");
        var placed = new List<GameObject>();

        GlobalFunc.LoadPrefab("Test/Box.prefab", canvas, placed.Add);
        GlobalFunc.LoadPrefab("Test/Box.prefab", doomed, placed.Add);
        // The parent must go after the request but before the frames that complete it; the
        // callback is then expected to run for the canvas alone.
        doomed.DestroyImmediate();
        host.StepFrames(2);

        var only = Assert.Single(placed);
        Assert.Same(canvas, only.Parent);
        Assert.True(only.ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, FontIconType.English)]
    [InlineData(SystemLanguage.ChineseTraditional, FontIconType.ZH_TW)]
    [InlineData(SystemLanguage.ChineseSimplified, FontIconType.ZH_CN)]
    [InlineData(SystemLanguage.Other, FontIconType.ZH_CN)]
    public void The_text_picture_language_follows_the_system_language(SystemLanguage system, FontIconType expected)
    {
        Assert.Equal(expected, FontIconManager.ToFontIconType(system));
        // A language without its own picture set ends at ZH_CN, like Other.
        Assert.Equal(FontIconType.ZH_CN, FontIconManager.ToFontIconType(SystemLanguages.FromName("ja-JP")));
    }

    [Theory]
    [InlineData(null, 5, true)]
    [InlineData("", 5, true)]
    [InlineData("5", 7, true)]
    [InlineData("7", 7, false)]
    [InlineData("9", 7, false)]
    [InlineData("five", 7, true)]
    public void The_announcement_dot_shows_while_the_table_has_more_rows_than_were_seen(string? stored, int rows, bool red)
    {
        var adapter = new RigAdapter();
        // For null the key stays absent and RigAdapter.LoadData answers an empty string, so the
        // first two rows look alike to the manager.
        if (stored is not null) adapter.Stored[GonggaoManager.StorageId] = stored;
        PlatformMgr.Install(adapter);
        var manager = GonggaoManager.Instance();
        manager.AnnouncementCount = () => rows;
        try
        {
            Assert.Equal(red, manager.IsHaveRed());
            manager.MakeRedHave();
            // Marking as seen stores the current row count even when that lowers it: a stored 9
            // with 7 rows becomes 7.
            Assert.Equal(rows.ToString(System.Globalization.CultureInfo.InvariantCulture), adapter.Stored[GonggaoManager.StorageId]);
            Assert.False(manager.IsHaveRed());
        }
        finally
        {
            // The manager outlives the test, so its count must read the real table again.
            manager.AnnouncementCount = () => Game.Config.HelperMgr.Get<Game.Config.GonggaoHelper>().GetLen();
            PlatformMgr.Install(new SDKBass());
        }
    }
}
