using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Economy;
using Game.UI;

namespace Game.Tests.UI.Fangshi;

/// <summary>
/// The market tab under the main screen's top layer over the real market, currency and hall
/// records. Property 1 costs 1000 and asks for three, four, then five kinds of material on its
/// way to level 4; property 2 names no item in its second material cell. Every system is open.
/// Texts are their language keys, the second table's with their places.
/// </summary>
internal sealed class FangshiRig : IDisposable
{
    public const int Herb = EconomyTables.Herb;
    public const int Ore = EconomyTables.Ore;
    public const int Jade = EconomyTables.Jade;
    public const int InnPrice = 1000;

    private const string Properties = """
        {"root":[
          {"id":1,"name":"kezhan","jinbi":1000,"prop_1_id":2001,"prop_2_id":2002,"prop_3_id":2101,"prop_4_id":2001,"prop_5_id":2002},
          {"id":2,"name":"dangpu","jinbi":5000,"prop_1_id":2001,"prop_2_id":0,"prop_3_id":2002},
          {"id":3,"name":"yuefang","jinbi":20000,"prop_1_id":2002}
        ]}
        """;

    private const string PropertyLevels = """
        {"root":[
          {"id":1,"lv":1,"addjinbi":10},
          {"id":1,"lv":2,"prop_1_cnt":2,"prop_2_cnt":1,"prop_3_cnt":1,"addjinbi":25},
          {"id":1,"lv":3,"prop_1_cnt":1,"prop_2_cnt":1,"prop_3_cnt":1,"prop_4_cnt":1,"addjinbi":60},
          {"id":1,"lv":4,"prop_1_cnt":1,"prop_2_cnt":1,"prop_3_cnt":1,"prop_4_cnt":1,"prop_5_cnt":1,"addjinbi":100},
          {"id":2,"lv":1,"addjinbi":25},
          {"id":2,"lv":2,"prop_1_cnt":1,"prop_2_cnt":5,"prop_3_cnt":1,"addjinbi":40},
          {"id":3,"lv":1,"addjinbi":100}
        ]}
        """;

    private const string SecondTexts = """
        {"root":[
          {"key":"shouyi","value":"{0}/s"},
          {"key":"kaidianchenggong","value":"kaidianchenggong {0}"},
          {"key":"weijiesuo","value":"weijiesuo"},
          {"key":"shengjizichan","value":"shengjizichan {0}"},
          {"key":"meimiaochanliang","value":"meimiaochanliang {0}"},
          {"key":"shengjichenggong","value":"shengjichenggong {0} {1}"},
          {"key":"fangshishourutisheng","value":"fangshishourutisheng {0}"}
        ]}
        """;

    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly UIOpenPanelMgr Panels;
    public readonly UIMorePiaoZiAddin Toasts;

    private readonly GameObject topLayer;

    public FangshiRig()
    {
        var economy = EconomyTables.Build((reader, json) =>
            reader == typeof(FangshiHelper) ? Properties : reader == typeof(FangshiLvHelper) ? PropertyLevels : json);
        var texts = new Lang2Helper();
        texts.Init(SecondTexts);
        Data.UseTables(type => type == typeof(Lang2Helper) ? texts : economy(type));
        LangLookup.Lang1 = key => key;
        LangLookup.AutoLang = key => key;
        DataLinks.Attributes = new SetTotals();
        Data.Start(DataWorld.UnbuiltAnd(DataEnum.WuXue, DataEnum.Mission, DataEnum.Xianzhi, DataEnum.SystemOpen, DataEnum.Guid));
        Data.Fake(DataEnum.SystemOpen).SystemsOpen = true;

        var layers = ScreenCanvas.Build(Host, out topLayer);
        Panels = layers.Panels;
        Toasts = layers.Toasts;
        // Every toast waits in the queue, where the test reads it.
        Toasts.isRun = true;
        PanelCatalog.Register(Host.World, UIZiChanUpgradePanel.PanelName, FangshiTemplates.BuildUpgrade);
        Host.Step();
    }

    public static Game.Data.Fangshi Market => PlayerData.GetDataForId<Game.Data.Fangshi>(DataEnum.Fangshi);
    public static Currency Held => PlayerData.GetCurrency();
    public static ZhenWuDian Hall => PlayerData.GetDataForId<ZhenWuDian>(DataEnum.ZhenWuDian);

    public UIFangshiPanel? Screen { get; private set; }

    public UIFangshiPanel Open()
    {
        var root = FangshiTemplates.BuildPanel();
        root.SetParent(topLayer, false);
        root.RectTransform!.Stretch();
        Screen = root.GetComponent<UIFangshiPanel>()!;
        Settle();
        return Screen;
    }

    public UIFangshiItem Card(int id) => Screen!.items[id - 1];

    public UIZiChanUpgradePanel? Dialog => Panels.GameObject.GetComponentsInChildren<UIZiChanUpgradePanel>().FirstOrDefault();

    /// <summary>A few frames: enough for starts, the opening of a panel and a destroy.</summary>
    public void Settle() => Host.StepFrames(6, 1.0 / 60);

    public void Seconds(double seconds) => Host.StepFrames((int)Math.Round(seconds * 60), 1.0 / 60);

    /// <summary>Opens property 1 and raises it to <paramref name="lv"/> with materials given for each step.</summary>
    public static void RaiseInn(int lv)
    {
        Held.AddValue(CurrencyEnum.YinLiang, InnPrice, true);
        Assert.True(Market.OpenFangshi(1));
        for (int at = 1; at < lv; at++)
        {
            foreach (var item in new[] { Herb, Herb, Ore, Ore, Jade }) Held.AddValue(item, 1, true);
            Assert.True(Market.LvupFangshi(1));
        }
    }

    /// <summary>The modules' toasts, then the screens' own.</summary>
    public string[] TakeToasts()
    {
        var shown = Data.Views.Shown.Where(s => s.StartsWith("toast ", StringComparison.Ordinal)).Select(s => s["toast ".Length..])
            .Concat(Toasts.tipQue).ToArray();
        Data.Views.Shown.Clear();
        Toasts.tipQue.Clear();
        return shown;
    }

    /// <summary>The button's own action, then the frames it needs.</summary>
    public void Press(GameObject button)
    {
        button.GetComponent<Button>()!.OnClick.Invoke();
        Settle();
    }

    public void Dispose()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        LangLookup.Lang1 = null!;
        LangLookup.AutoLang = null!;
        Data.Dispose();
    }
}
