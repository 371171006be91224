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

namespace Game.Tests.UI.Shop;

/// <summary>An advertisement offer panel that only remembers what it was asked to offer.</summary>
internal sealed class OfferSpy : Behaviour, IAdsOfferView
{
    public AdsOffer? Offer;

    public void Show(AdsOffer offer) => Offer = offer;
}

/// <summary>
/// The shop tab under the main screen's top layer, over the real shop, currency and talent
/// modules on the small economy tables; GuiBin's system gate is a switch the test sets. The
/// shop's dialogs open through the screen manager. Texts are their language keys.
/// </summary>
internal sealed class ShopRig : IDisposable
{
    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly UIOpenPanelMgr Panels;
    public readonly UIMorePiaoZiAddin Toasts;

    private readonly GameObject topLayer;

    public ShopRig(int counts = 5, int shopLv = 1, int guibinLv = 0, bool guiBinOpen = true, Func<Type, string, string>? tables = null, params (int Index, int PoolId)[] slots)
    {
        Data.UseTables(EconomyTables.Build(tables));
        LangLookup.Lang1 = key => key;
        LangLookup.AutoLang = key => key;
        DataLinks.Attributes = new SetTotals();
        DataLinks.Random = new RandomSource(1);
        // The next recovered count is half a period away, so start-up adds none.
        Data.Storage.Files["Shop"] = ShopRecord.Json(Data.Now, counts, stampAgo: -EconomyTables.RecoverSeconds / 2, shopLv: shopLv, guibinLv: guibinLv, slots: slots);
        Data.Start(DataWorld.UnbuiltAnd(DataEnum.WuXue, DataEnum.Mission, DataEnum.Xianzhi, DataEnum.SystemOpen, DataEnum.Guid));
        Data.Fake(DataEnum.SystemOpen).SystemsOpen = guiBinOpen;

        var layers = ScreenCanvas.Build(Host, out topLayer);
        Panels = layers.Panels;
        Toasts = layers.Toasts;
        // Every toast waits in the queue, where the test reads it.
        Toasts.isRun = true;
        PanelCatalog.Register(Host.World, UIShopItemDetailPanel.PanelName, ShopDialogTemplates.BuildDetail);
        PanelCatalog.Register(Host.World, UIShopUpgradePanel.PanelName, ShopDialogTemplates.BuildUpgrade);
        PanelCatalog.Register(Host.World, UIGuiBinPanel.PanelName, ShopDialogTemplates.BuildGuiBin);
        PanelCatalog.Register(Host.World, UIShopYuGouPanel.PanelName, WishTemplates.BuildSearch);
        PanelCatalog.Register(Host.World, UIShopYuGouDetailPanel.PanelName, WishTemplates.BuildList);
        PanelCatalog.Register(Host.World, UIShopYuGouSuccessPanel.PanelName, WishTemplates.BuildWarning);
        PanelCatalog.Register(Host.World, AdsOffers.PanelName, () =>
        {
            var offer = GameObject.CreateUI(AdsOffers.PanelName);
            offer.AddComponent<OfferSpy>();
            return offer;
        });
        Host.Step();
    }

    public static Game.Data.Shop Shop => PlayerData.GetDataForId<Game.Data.Shop>(DataEnum.Shop);

    public UIShopPanel? Screen { get; private set; }

    /// <summary>The tab opened and its list filled, one entry per step.</summary>
    public UIShopPanel Open()
    {
        var root = ShopTemplates.BuildPanel();
        root.SetParent(topLayer, false);
        root.RectTransform!.Stretch();
        Screen = root.GetComponent<UIShopPanel>()!;
        Settle();
        return Screen;
    }

    /// <summary>Long enough for list entries, the grab pass and the opening of a panel.</summary>
    public void Settle() => Host.StepFrames(40, 1.0 / 60);

    public UIShopItem[] Tiles => Screen!.itemView!.GetComponentsInChildren<UIShopItem>().ToArray();

    public T? Panel<T>() where T : class => Panels.GameObject.GetComponentsInChildren<T>().FirstOrDefault();

    public AdsOffer? Offer => Panel<OfferSpy>()?.Offer;

    public string[] TakeToasts()
    {
        var shown = Toasts.tipQue.ToArray();
        Toasts.tipQue.Clear();
        return shown;
    }

    public void Tap(GameObject target)
    {
        Host.Tap(UiSpace.ScreenCenterOf(target.RectTransform!));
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
