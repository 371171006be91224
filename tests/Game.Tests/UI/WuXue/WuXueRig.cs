/*
 * Sets up the martial-art screen for tests and acts as the player's finger and eyes. The
 * constructor loads the tables, starts the data world, builds the canvas and registers the two
 * panels. Open then puts a screen under the top layer, and the Tap methods and readers work on the
 * Panel it stored, so Open has to come first. Arts and Silver reach the same player data through
 * static access, and Dispose takes it all down again.
 */
using System.Numerics;
using Engine.Hosts;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Progress;
using Game.UI;

namespace Game.Tests.UI.WuXue;

/// <summary>
/// The martial-art tab under the main screen's top layer, over the real data modules and the small
/// progress tables (level cap 5; the aptitudes graded 2 and 4; the two sword arts have pictures). The shared panels and toasts are on
/// the canvas; texts show their keys but for the few whose places a test reads.
/// </summary>
internal sealed class WuXueRig : IDisposable
{
    public const string LiuYunPicture = "WuXue/30010.png";
    public const int LiuYun = ProgressTables.LiuYun, QingFeng = ProgressTables.QingFeng, LiHua = ProgressTables.LiHua, ZiXia = ProgressTables.ZiXia;

    /// <summary>
    /// Only these keys get a text; the lookup set in the constructor returns any other key as it
    /// is.
    /// </summary>
    private static readonly Dictionary<string, string> Lang1 = new()
    {
        ["lv_desc"] = "第{0}重",
        ["wuxue_need_attribute"] = "需{0}：",
    };

    private const string Lang2 = """
        {"root":[
          {"key":"yaoqiugenji","value":"根骨需{0}，尚差{1}"},{"key":"jianfatips","value":"剑"},{"key":"gunfatips","value":"枪"},
          {"key":"daofatips","value":"刀"},{"key":"qinggongtips","value":"轻"},{"key":"neigongtips","value":"内"}
        ]}
        """;

    // Rows by position: 2 Atk, 4 NeiLi, 5 GenJi, 6 JianYi, 7 QiangYi, 10 ZhenQi.
    private static readonly string Attributes = "{\"root\":[" + string.Join(",", Enumerable.Range(1, 11).Select(i =>
        "{\"id\":" + i + ",\"name\":\"" + (i == 5 ? "根骨" : "attr" + i) + "\"}")) + "]}";

    public readonly HeadlessHost Host = new(1080, 1920);
    public readonly DataWorld Data = new(new DateTime(2025, 3, 3, 10, 0, 0));
    public readonly MainCanvasLayers Layers;
    private readonly GameObject topLayer;

    public WuXueRig()
    {
        // The callback gets the reader's type and its JSON and returns what that reader will load.
        // The talent table is replaced whole, the art table gains two pictures by text
        // replacement, and the rest pass unchanged. The replacement needs the name written exactly
        // so in the JSON; otherwise no picture is added and no error is raised.
        var tables = ProgressTables.Build((reader, json) =>
            reader == typeof(WuXueTalentHelper)
                ? """{"root":[{"id":1,"rumen_arg":1,"qianli_value":10,"quality":2},{"id":2,"rumen_arg":2,"qianli_value":20,"quality":4}]}"""
            : reader == typeof(WuXueHelper)
                ? json.Replace("\"name\":\"liuyun\"", "\"name\":\"liuyun\",\"jian_ying\":\"" + LiuYunPicture + "\"", StringComparison.Ordinal)
                    .Replace("\"name\":\"qingfeng\"", "\"name\":\"qingfeng\",\"jian_ying\":\"WuXue/30011.png\"", StringComparison.Ordinal)
            : json);
        var lang2 = new Lang2Helper();
        lang2.Init(Lang2);
        var attributes = new AttributeHelper();
        attributes.Init(Attributes);
        // Set before Data.Start, so the modules start over these tables. Only the language and
        // attribute readers come from here.
        Data.UseTables(type => type == typeof(Lang2Helper) ? lang2 : type == typeof(AttributeHelper) ? attributes : tables(type));
        LangLookup.Lang1 = key => Lang1.GetValueOrDefault(key, key);
        Data.Start();

        Layers = ScreenCanvas.Build(Host, out topLayer);
        CommonLinks.RegisterInto(Host.World);
        PanelCatalog.Register(Host.World, UIWuXuePanel.PanelName, WuXueScreen.Build);
        PanelCatalog.Register(Host.World, UIAdsTipPanel.PanelName, AdsTemplates.BuildTip);
    }

    public static Game.Data.WuXue Arts => PlayerData.GetDataForId<Game.Data.WuXue>(DataEnum.WuXue);

    /// <summary>
    /// The currency can only be added to here, so the setter adds the difference: holding 30, a
    /// value of 100 adds 70 and a value of 0 adds -30. The last argument announces the change,
    /// which an open screen relies on to recolour its cost.
    /// </summary>
    public static long Silver
    {
        get => (long)PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);
        set
        {
            var currency = PlayerData.GetCurrency();
            currency.AddValue(CurrencyEnum.YinLiang, value - currency.GetValue(CurrencyEnum.YinLiang), true);
        }
    }

    public UIWuXuePanel? Panel { get; private set; }

    /// <summary>
    /// Steps two frames so the screen is ready before anything is tapped. It does not remove an
    /// earlier screen, so call Close before opening again.
    /// </summary>
    public UIWuXuePanel Open()
    {
        var screen = Host.World.Templates.Get(PanelCatalog.Address(UIWuXuePanel.PanelName))!.Instantiate(topLayer);
        Host.StepFrames(2);
        return Panel = screen.GetComponent<UIWuXuePanel>()!;
    }

    /// <summary>
    /// Does no harm when nothing is open. The frames let the destruction take effect before the
    /// next Open.
    /// </summary>
    public void Close()
    {
        Panel?.GameObject.Destroy();
        Host.StepFrames(2);
        Panel = null;
    }

    /// <summary>A finger on the object's centre, then a few frames.</summary>
    public void Tap(GameObject target)
    {
        Host.Tap(UiSpace.ScreenCenterOf(target.RectTransform!));
        Host.StepFrames(3);
    }

    public void TapTab(int index) => Tap(Part("Tap_" + WuXueScreen.TabKeys[index]));

    public void TapEntry(int artId) => Tap(Part(EntryName(artId)));

    /// <summary>Long enough for a short purse's offer to open through the blurred-panel pass.</summary>
    public void TapUpgrade()
    {
        Tap(Part("btnUpgrade"));
        Host.StepFrames(40);
    }

    public static string EntryName(int artId) => "wuXue" + artId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The entries of the list, top to bottom.</summary>
    public string[] Entries() => Panel!.itemList!.Children.Where(c => c.IsAlive && c.ActiveSelf).Select(c => c.Name).ToArray();

    /// <summary>
    /// Takes the first match, a parent before its children, and looks at hidden objects too, so a
    /// part can be found and then checked with Shown. A wrong name throws at once.
    /// </summary>
    public GameObject Part(string name) => Below(Panel!.GameObject).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException("no " + name + " on the screen");

    /// <summary>
    /// A part under a hidden parent counts as hidden, even when its own flag is on.
    /// </summary>
    public bool Shown(string name) => Part(name).ActiveInHierarchy;

    /// <summary>
    /// Searches from the parent of the panel layer, since the offer opens outside the martial-art
    /// screen. Null means that no offer is up.
    /// </summary>
    public UIAdsTipPanel? Offer => Below(Layers.Panels.GameObject.Parent!).Select(o => o.GetComponent<UIAdsTipPanel>()).FirstOrDefault(d => d is not null);

    public string[] Toasts() => Layers.Toasts.parent!.Children.Where(l => l.ActiveSelf).Select(l => l.GetComponentInChildren<Label>(true)!.Text).ToArray();

    /// <summary>
    /// Walks the tree depth first and leaves out the root itself.
    /// </summary>
    private static IEnumerable<GameObject> Below(GameObject root) => root.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>
    /// Objects go before the data, because closing a screen still writes to it, such as clearing a
    /// red dot. The roots are copied first, as destroying them changes the list. The language
    /// lookup is static and would otherwise outlast the rig.
    /// </summary>
    public void Dispose()
    {
        foreach (var scene in Host.World.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyImmediate();
        LangLookup.Lang1 = null!;
        Data.Dispose();
    }
}
