using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Economy;
using Game.UI;

namespace Game.Tests.UI.Ads;

/// <summary>
/// The advertisement offers on the main canvas over the real currency and talent modules and
/// the small economy tables. The silver offer gives 1000 from a multiplier of 2 to 4 unless told;
/// the one talent (id 7) raises it threefold up to <c>cap</c>. Texts are their language keys,
/// the two formatted ones with their arguments.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const int OfferTalent = 7;

    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly UIOpenPanelMgr Panels;
    public readonly UIMorePiaoZiAddin Toasts;

    public AdsRig(int offered = 1000, int down = 2, int up = 4, int cap = 5000, bool talent = false)
    {
        Data.UseTables(EconomyTables.Build((type, json) => type == typeof(CanshuHelper) ? WithOffer(json, offered, down, up, cap)
            : type == typeof(TalentHelper) ? """{"root":[{"talent_id":7,"type_id":7,"name":"tf_bafang","arg":3,"weight":10}]}""" : json));
        LangLookup.Lang1 = key => key switch
        {
            "ba_fang_reward_desc" => "desc {0}",
            "rand_fanbei_desc" => "x{0}-{1}",
            _ => key,
        };
        LangLookup.AutoLang = key => key;
        DataLinks.Random = new RandomSource(1);
        if (talent) Data.Storage.Files["Talent"] = "{\"curTalentId\":" + OfferTalent + ",\"initTalentState\":true}";
        Data.Start(DataWorld.UnbuiltAnd(DataEnum.WuXue, DataEnum.Mission, DataEnum.Xianzhi, DataEnum.SystemOpen, DataEnum.Guid));

        var layers = ScreenCanvas.Build(Host, out _);
        Panels = layers.Panels;
        Toasts = layers.Toasts;
        Toasts.isRun = true;
        PanelCatalog.Register(Host.World, UIAdsTipPanel.PanelName, AdsTemplates.BuildTip);
        PanelCatalog.Register(Host.World, UIBaFangPanel.PanelName, AdsTemplates.BuildBaFang);
        PanelCatalog.Register(Host.World, UIAdsRewardFanBeiPanel.PanelName, AdsTemplates.BuildFanBei);
        Host.Step();
    }

    public static BigInteger Silver => PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);

    public List<string> AdRequests => Data.Ads.Requests;

    public T? Panel<T>() where T : class => Panels.GameObject.GetComponentsInChildren<T>().FirstOrDefault();

    public T Open<T>(string name) where T : class
    {
        Panels.OpenPanel(name);
        Settle();
        return Panel<T>()!;
    }

    /// <summary>The doubling screen opened by name and offering <paramref name="offered"/> silver at a multiplier of exactly 2.</summary>
    public UIAdsRewardFanBeiPanel OpenFanBei(long offered)
    {
        var screen = Open<UIAdsRewardFanBeiPanel>(UIAdsRewardFanBeiPanel.PanelName);
        screen.Init((int)CurrencyEnum.YinLiang, offered, 2, 2);
        return screen;
    }

    /// <summary>Long enough for the grab pass, the opening of a panel and the reveal of a new amount.</summary>
    public void Settle() => Host.StepFrames(60, 1.0 / 60);

    public void Tap(GameObject target)
    {
        Host.Tap(UiSpace.ScreenCenterOf(target.RectTransform!));
        Settle();
    }

    public static GameObject Child(Behaviour panel, string name) => panel.GameObject.Find(name) ?? throw new InvalidOperationException("no " + name);

    public void Dispose()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        LangLookup.Lang1 = null!;
        LangLookup.AutoLang = null!;
        Data.Dispose();
    }

    private static string WithOffer(string json, int offered, int down, int up, int cap) =>
        json.Replace("""{"key":"pass_lv_id","value":"3"}""",
            $$"""{"key":"pass_lv_id","value":"3"},{"key":"ba_fang_lai_cai_reward_num","value":"{{offered}}"},{"key":"ba_fang_lai_cai_rand_down_limit","value":"{{down}}"},{"key":"ba_fang_lai_cai_rand_up_limit","value":"{{up}}"},{"key":"bafang_talent_fanbei_limit","value":"{{cap}}"}""");
}
