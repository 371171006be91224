using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A list of goods with their wish buttons: the search results, or the wish list itself.</summary>
public sealed class UIShopYuGouDetailPanel : Behaviour
{
    public const string PanelName = "UIShopYuGouDetailPanel";

    public Label? txtTitle;
    public GameObject? itemView;
    public Func<GameObject, UIShopYuGouItem>? itemPref;
    public GameObject? emptyFlag;
    public float loadTimer;
    public float loadCD = 0.01f;
    public List<int> poolItems = new();
    public int loadIndex;

    /// <summary>The wishes as they stand now: toggling an entry while the list is still being built must not skip or repeat one.</summary>
    public void InitWithAlreadyYuGouItem()
    {
        SetTitle("yugou_ing_shop");
        Show(ShopGoods.Module.GetYuGouList().ToList());
        emptyFlag?.SetActive(poolItems.Count == 0);
    }

    public void InitWithSearchItem(List<int> list)
    {
        SetTitle("search_result");
        Show(list.ToList());
        emptyFlag?.SetActive(false);
    }

    protected override void Update()
    {
        if (loadTimer <= 0) return;
        loadTimer -= World.Time.DeltaTime;
        if (loadTimer > 0) return;
        if (loadIndex < poolItems.Count && itemView is not null && itemPref is not null)
        {
            var itemId = poolItems[loadIndex];
            itemPref(itemView).Init(itemId, ShopGoods.Module.IsYuGouItem(itemId));
        }
        loadIndex++;
        if (loadIndex < poolItems.Count) loadTimer = loadCD;
    }

    private void Show(List<int> items)
    {
        poolItems = items;
        loadIndex = 0;
        loadTimer = items.Count > 0 ? loadCD : 0;
    }

    private void SetTitle(string key)
    {
        if (txtTitle is not null) txtTitle.Text = UiText.GetLang1(key);
    }
}
