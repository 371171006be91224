/*
 * Builds the bottom menu from the Tabs table: Build lays the bar, adds one tab per row to a shared
 * TapGroup, selects the fight's tab and hands the group to the panel. A tab's button passes its
 * item to the group, and the panel's CheckHideObj is registered with every tab, so the panel's
 * objects follow the selection. A tab that names a screen without a template gets no system gate
 * and is marked missing for its look.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The bottom menu of five tabs, the fight (the main tab, index 2) in the middle. The other tabs
/// show their feature screen under the top layer while selected; a tab whose screen is not built
/// yet stays grey and refuses the selection.
/// </summary>
public static class MainMenu
{
    /// <summary>
    /// MainScreenTemplate insets the top layer by this height and stacks the mission tracker and
    /// boss button above it, so a change here moves them too.
    /// </summary>
    public const float Height = 210;
    /// <summary>
    /// Tab centres lie a fifth of the menu's width apart, so tabs of 200 overlap once the menu is
    /// narrower than 1000.
    /// </summary>
    public const float TabWidth = 200;
    public const float TabHeight = 170;

    public static readonly Color Bar = new(226, 211, 176, 245);
    public static readonly Color Chosen = new(168, 40, 32);

    /// <summary>Tab order: name, text key ("main_tab_" + key, "main_tab_glyph_" + key), screen and system gate.</summary>
    public static readonly (string Name, string Key, string Screen, ESystemType System)[] Tabs =
    [
        ("WuXueTap", "wuxue", "UIWuXuePanel", ESystemType.WuXue),
        ("BagTap", "bag", "UIBagPanel", ESystemType.Bag),
        ("MainTap", "main", "", ESystemType.None),
        ("ShopTap", "shop", "UIShopPanel", ESystemType.Shop),
        ("FangshiTap", "fangshi", "UIFangshiPanel", ESystemType.FangShi),
    ];

    /// <summary>The index of the tab that opens the screen; -1 when no tab does.</summary>
    public static int TabIndex(string screen) => Array.FindIndex(Tabs, tab => tab.Screen == screen);

    public static GameObject Build(GameObject root, MainPanel panel)
    {
        var menu = UiFactory.Image(root, "Menu", color: Bar);
        menu.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, Height));
        var rule = UiFactory.Image(menu.GameObject, "Rule", color: MainScreenTemplate.Rule);
        rule.RaycastTarget = false;
        rule.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 4));

        var group = menu.GameObject.AddComponent<TapGroup>();
        for (int i = 0; i < Tabs.Length; i++) AddTab(menu.GameObject, group, panel, i);
        group.Index = MainPanel.MainTabIndex;
        // Until this is set, CheckHideObj finds no group and treats the main tab as selected.
        panel.tapGroup = group;
        return menu.GameObject;
    }

    private static void AddTab(GameObject menu, TapGroup group, MainPanel panel, int index)
    {
        var (name, key, screen, system) = Tabs[index];
        var tab = GameObject.CreateUI(name, menu);
        // Centre of the tab's equal share of the width: with five tabs, index 0 gives 0.1 and
        // index 2 gives 0.5, the middle.
        float x = (index + 0.5f) / Tabs.Length;
        tab.RectTransform!.Place(Anchor.At(new Vector2(x, 0)), position: new Vector2(0, MenuTapItem.NormalY), size: new Vector2(TabWidth, TabHeight), pivot: new Vector2(0.5f, 0.5f));
        // The transparent image spans the whole tab, so taps beside the glyph and caption count as
        // well.
        var hit = tab.AddComponent<Image>();
        hit.Color = Color.Transparent;

        var chosen = UiFactory.Image(tab, "ChooseBg", UiKit.CommonSprite("kuang"), Chosen, ImageType.Sliced);
        chosen.RaycastTarget = false;
        chosen.RectTransform!.Stretch();
        chosen.GameObject.SetActive(false);
        var glyph = UiKit.Text(tab, "Icon", LangLookup.Lang1("main_tab_glyph_" + key), 72);
        glyph.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -8), size: new Vector2(TabWidth, 96));
        var caption = UiKit.Text(tab, "Caption", LangLookup.Lang1("main_tab_" + key), UiKit.SmallSize);
        caption.Wrap = false;
        caption.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 14), size: new Vector2(TabWidth, 50));
        var item = tab.AddComponent<MenuTapItem>();
        var look = tab.AddComponent<MenuTabLook>();
        look.Set(item, glyph, caption);
        item.ChooseBg = chosen.GameObject;
        tab.AddComponent<Button>().OnClick.Add(() => group.ClickItem(item));
        if (screen.Length == 0) group.AddTap(item, panel.CheckHideObj);
        else
        {
            group.AddScreenTap(item, screen);
            // The group's slot matches the Tabs index only because Build adds the tabs in table
            // order; adding them in another order would attach this call to the wrong tab.
            group._tapClickArray[index].Add(panel.CheckHideObj);
            if (tab.World.Templates.Contains(PanelCatalog.Address(screen)))
            {
                var gate = tab.AddComponent<SystemCheckAddin>();
                gate._type = system;
                gate.FlyToIcon = glyph.GameObject;
            }
            else look.Missing = true;
        }
    }
}
