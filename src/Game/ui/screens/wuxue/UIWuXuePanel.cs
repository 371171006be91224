/*
 * Drives the martial-art tab: picking a tab rebuilds the list of arts, picking an art redraws the
 * detail side, and a level-up redraws the texts and the button. Start restores the remembered tab,
 * and the tab group's callback OnTapClick leads through ResetWuXue and CreateEntries to Refresh; a
 * click on an entry reaches Refresh through Select. Levels, prices and the active art are read
 * from the WuXue module at each redraw, while selectItem, selectId and curQiyongItem tie the
 * entries on show to that data. WuXueScreen.Build fills the public view fields before any of this
 * runs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The martial-art tab: the learned arts of one kind per tab, the chosen art's picture, level,
/// aptitude and attributes, and its level-up for silver or, when the silver is short, for an
/// advertisement. It keeps nothing of its own but the tab, which the module remembers.
/// </summary>
public sealed class UIWuXuePanel : Behaviour
{
    public const string PanelName = "UIWuXuePanel";
    public const string AdsName = "ads_wuxue_upgrade";
    public const float PictureScale = 1.6f;
    public const float PictureSlideFrom = 108;
    public const float PictureSlideSeconds = 0.2f;

    /// <summary>Per kind (index = kind - 1): the kind's tip and the word for what its art raises.</summary>
    public static readonly (string TipKey, string AttributeWord)[] Kinds =
    [
        ("jianfatips", "atk_power"),
        ("gunfatips", "atk_power"),
        ("daofatips", "atk_power"),
        ("qinggongtips", "speed"),
        ("neigongtips", "neili"),
    ];

    public Label? TipsShow;
    public TapGroup? tapGroup;
    public GameObject? EmptyFlag;
    public GameObject? lineObj;
    public GameObject? Normal;
    public GameObject? itemList;
    public Func<GameObject, UIWuXueNameItem>? itemPref;
    public Image? imgJianYing;
    public UITalentAddin? TalentObj;
    public Label? txtLevel;
    public Label? txtName;
    public Label? txtAttr1Name;
    public Label? txtAttr1Value;
    public Label? txtAttr2Name;
    public Label? txtAttr2Value;
    public Label? txtAttr3Name;
    public Label? txtAttr3Value;
    public UIResumeButton? resumeBtn;
    public GameObject? maxFlag;
    public Label? txtNeedAttribute;
    public Label? txtAutoUseTip;

    /// <summary>
    /// The arts of the open tab as the module returned them; CreateEntries makes one entry per
    /// element, in this order.
    /// </summary>
    public List<WuXueItemData> list = new();
    public readonly List<UIWuXueNameItem> nameItems = new();
    public UIWuXueNameItem? selectItem;
    /// <summary>
    /// Id of the chosen art, or 0 for no choice yet, in which case ResetWuXue takes the first art
    /// of the list.
    /// </summary>
    public int selectId;
    /// <summary>
    /// The entry wearing the active mark; null when the active art isn't on this tab.
    /// </summary>
    public UIWuXueNameItem? curQiyongItem;

    /// <summary>
    /// The picture's resting X, read once before the first slide. Read again during a slide, it
    /// would take a passing position for the resting one.
    /// </summary>
    private float? pictureHomeX;
    private Tween? pictureSlide;

    private static WuXue Module => PlayerData.GetDataForId<WuXue>(DataEnum.WuXue);

    private static WuXueHelper Arts => DataLinks.Table<WuXueHelper>();

    private static WuXueQualityTypeHelper ArtKinds => DataLinks.Table<WuXueQualityTypeHelper>();

    public UIWuXueNameItem? GetCurSelect() => selectItem;

    protected override void Start()
    {
        // Has to be paired with the removal in OnDestroy, or the event manager would go on calling
        // a destroyed panel.
        EventManager.Instance().AddEventListener(KW_EventType.FlushCurrency, OnCurrencyChanged);
        if (tapGroup is null) return;
        // The group is built disabled, so the remembered tab is set first and only then is the
        // group enabled and initialised. The clamp keeps a stored index within the five kinds: 7
        // becomes 4, -1 becomes 0.
        tapGroup.Index = Math.Clamp(Module.TapGroupIndex, 0, Kinds.Length - 1);
        tapGroup.Enabled = true;
        tapGroup.InitMenul();
    }

    protected override void OnDestroy() => EventManager.Instance().RemoveEventListener(KW_EventType.FlushCurrency, OnCurrencyChanged);

    public void OnTapClick()
    {
        var index = tapGroup?.Index ?? 0;
        // The old choice belongs to another tab; clearing it makes ResetWuXue choose the first art
        // of the new one.
        selectId = 0;
        ResetWuXue((EWuXueType)(index + 1));
        Module.TapGroupIndex = index;
    }

    public void ResetWuXue(EWuXueType type)
    {
        // Kinds counts from 0 and the type from 1, so type 4 reads Kinds[3], the speed kind. A
        // type outside the range takes the nearest end instead of throwing.
        var (tipKey, word) = Kinds[Math.Clamp((int)type - 1, 0, Kinds.Length - 1)];
        if (TipsShow is not null) TipsShow.Text = UiText.GetLang2(tipKey);
        if (txtAutoUseTip is not null) txtAutoUseTip.Text = UiText.Format(UiText.GetLang1("wu_xue_auto_qiyong_tip"), UiText.GetLang1(word));

        list = Module.GetWuXueList(type, true);
        // Clears selectItem as well, so on an empty tab RefreshUpgradeBtn returns early and a
        // currency event can't bring the hidden button back.
        ClearEntries();
        var empty = list.Count == 0;
        EmptyFlag?.SetActive(empty);
        Normal?.SetActive(!empty);
        lineObj?.SetActive(!empty);
        // The button and the cap mark belong to the chosen art; an empty tab has none.
        resumeBtn?.GameObject.SetActive(!empty);
        maxFlag?.SetActive(false);
        if (empty) return;
        if (selectId < 1) selectId = list[0].id;
        CreateEntries(type);
    }

    private void CreateEntries(EWuXueType type)
    {
        curQiyongItem = null;
        // Read once for the whole list, then compared with each entry's art by SetEquipFlag.
        var activeId = ActiveIdOf(type);
        var previous = selectItem;
        selectItem = null;
        if (itemPref is null || itemList is null) return;
        foreach (var art in list)
        {
            // The entry comes from WuXueScreen.Entry inactive. It is given its art, mark and
            // selected look first and is woken after that, so it never shows half filled.
            var entry = itemPref(itemList);
            entry.GameObject.Name = "wuXue" + art.id.ToString(CultureInfo.InvariantCulture);
            entry.Init(art, this);
            if (entry.SetEquipFlag(activeId)) curQiyongItem = entry;
            entry.ResetSelect(art.id == selectId);
            entry.GameObject.SetActive(true);
            nameItems.Add(entry);
            if (art.id == selectId) selectItem = entry;
        }
        // When selectId names no art of this list, nothing is selected and the detail side is left
        // undrawn.
        if (selectItem != null) Refresh(previous?.ArtId == selectItem.ArtId);
    }

    /// <summary>The art that carries the active mark on a tab of <paramref name="type"/>.</summary>
    private static int ActiveIdOf(EWuXueType type) => type switch
    {
        EWuXueType.NeiGong => Module.GetQiYongNeiGongWuXueId(),
        EWuXueType.QingGong => Module.GetQiYongQingGoangWuXueId(),
        _ => Module.GetSafeQiYongWeaponWuXue(),
    };

    private void ClearEntries()
    {
        // An entry may already have been destroyed with its parent, hence the check before
        // touching its GameObject.
        foreach (var entry in nameItems)
            if (entry.IsAlive) entry.GameObject.Destroy();
        nameItems.Clear();
        selectItem = null;
        curQiyongItem = null;
    }

    public void OnNameItemClick(UIWuXueNameItem item) => item.OnClick();

    public void Select(UIWuXueNameItem item)
    {
        // The old entry is unmarked before the new one is marked, so a click on the entry already
        // chosen still ends with it selected. The comparison has to come before selectItem is
        // overwritten; it tells Refresh not to replay the picture's slide.
        selectItem?.ResetSelect(false);
        var isSame = item == selectItem;
        item.ResetSelect(true);
        selectItem = item;
        selectId = item.ArtId;
        Refresh(isSame);
    }

    public void Refresh(bool isSame)
    {
        // Needs a chosen entry and an art the module holds; otherwise the detail side keeps what
        // it last showed.
        if (selectItem is null || Module.GetWuXue(selectId) is null) return;
        ShowPicture(Arts.GetConfig(selectId).jian_ying, isSame);
        TalentObj?.SetItemId(selectId);
        WriteArtTexts();
        RefreshUpgradeBtn();
    }

    private void ShowPicture(string path, bool isSame)
    {
        if (imgJianYing is null || string.IsNullOrEmpty(path)) return;
        var picture = imgJianYing;
        pictureHomeX ??= picture.RectTransform!.AnchoredPosition.X;
        // The slide waits for the texture. By then the panel may be gone, so the callback checks
        // the picture first; it also stops a slide still running, which would otherwise fight the
        // new one over X. The picture then jumps to 108 and eases to its resting X in 0.2 seconds.
        GlobalFunc.LoadTextureToImage(path, picture, () =>
        {
            if (isSame || !picture.IsAlive) return;
            var rect = picture.RectTransform!;
            pictureSlide?.Kill();
            picture.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1);
            rect.AnchoredPosition = new Vector2(PictureSlideFrom, rect.AnchoredPosition.Y);
            pictureSlide = rect.TweenAnchorPosX(pictureHomeX.Value, PictureSlideSeconds).SetEase(Ease.OutSine);
        }, false);
    }

    private void WriteArtTexts()
    {
        if (Module.GetWuXue(selectId) is not { } item) return;
        var art = Arts.GetConfig(selectId);
        if (txtLevel is not null) txtLevel.Text = UiText.Format(UiText.GetLang1("lv_desc"), item.lv);
        if (txtName is not null) txtName.Text = Arts.GetColorName(selectId, false);
        if (txtAttr1Name is not null) txtAttr1Name.Text = AttributeName(ArtKinds.GetAttribute1Id(art.type, art.quality));
        if (txtAttr1Value is not null) txtAttr1Value.Text = item.curAttribute1Value.ToString(CultureInfo.InvariantCulture);
        // Rows two and three depend on the art's type and quality. The name is passed as a
        // function so that the attribute id is looked up only when the row is shown.
        AttributeRow(txtAttr2Name, txtAttr2Value, ArtKinds.CheckAttribute2Valid(art.type, art.quality),
            () => AttributeName(ArtKinds.GetAttribute2Id(art.type, art.quality)), item.curAttribute2Value);
        AttributeRow(txtAttr3Name, txtAttr3Value, ArtKinds.CheckAttribute3Valid(art.type, art.quality),
            () => AttributeName(ArtKinds.GetAttribute3Id(art.type, art.quality)), item.curAttribute3Value);
    }

    private static void AttributeRow(Label? name, Label? value, bool shown, Func<string> nameText, int amount)
    {
        name?.GameObject.SetActive(shown);
        value?.GameObject.SetActive(shown);
        if (!shown) return;
        if (name is not null) name.Text = nameText();
        if (value is not null) value.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshUpgradeBtn()
    {
        if (selectItem is null || Module.GetWuXue(selectId) is not { } item) return;
        // Cap mark and button exclude each other. At the cap the method stops here, since there is
        // no next level to price.
        var atCap = item.lv >= DataLinks.Table<CanshuHelper>().GetWuXueMaxLv();
        maxFlag?.SetActive(atCap);
        resumeBtn?.GameObject.SetActive(!atCap);
        txtNeedAttribute?.GameObject.SetActive(false);
        if (atCap || resumeBtn is null) return;

        resumeBtn.InitResume(ShownPrice(), Silver);
        // Puts the button back to its unblocked state first, because the art shown before may have
        // left it blocked. Only a GenJi need above the player's total passes false below; with
        // need 50 and total 30 the button is blocked and the 50 is written in the deficient
        // colour.
        resumeBtn.SetGray(true, false);
        if (GenJiNeed() is not { } need) return;
        var genJi = GlobalFunc.GetAttributeValue(EAttribute.GenJi);
        resumeBtn.SetGray(genJi >= need, false);
        if (txtNeedAttribute is null) return;
        var needText = need.ToString(CultureInfo.InvariantCulture);
        txtNeedAttribute.GameObject.SetActive(true);
        txtNeedAttribute.Text = UiText.Format(UiText.GetLang1("wuxue_need_attribute"), AttributeName((int)EAttribute.GenJi))
            + (genJi < need ? GlobalFunc.GetDeficientColorText(needText) : needText);
    }

    public void OnUpgradeClick()
    {
        if (selectItem is null) return;
        // Kept in a local because the advertisement's reward can arrive after another art was
        // chosen; the level must go to the art that was clicked.
        var id = selectId;
        // GenJi is checked before silver, so neither a payment nor an advertisement gets past it.
        // With need 50 and total 30 the message names 50 and the missing 20.
        if (GenJiNeed() is { } need && GlobalFunc.GetAttributeValue(EAttribute.GenJi) is var genJi && genJi < need)
        {
            GlobalFunc.MorePiaoZi(UiText.Format(UiText.GetLang2("yaoqiugenji"),
                "<color=#ffff00>" + need.ToString(CultureInfo.InvariantCulture) + "</color>",
                "<color=#459021ff>" + (need - genJi).ToString(CultureInfo.InvariantCulture) + "</color>"));
            return;
        }
        // Silver equal to the price is enough. The advertisement is offered only when silver falls
        // short, and a paid attempt the module refuses doesn't lead to it.
        if (Silver >= ShownPrice())
        {
            if (Module.Upgrade(id, true)) Upgraded();
            return;
        }
        WuXueAdOffer.Show(() =>
        {
            // The reward may arrive after the screen closed, or twice; the module refuses past the cap.
            if (Module.Upgrade(id, false) && IsAlive) Upgraded();
        });
    }

    private void Upgraded()
    {
        UpdateLvStateFlush();
        MusicAndSoundManager.Instance().PlaySound(GlobalFunc.Instance.UPGRADE_SOUND, 1);
    }

    public void UpdateLvStateFlush()
    {
        WriteArtTexts();
        RefreshUpgradeBtn();
        // The rest moves the active mark when the module's active art has changed. With 101
        // marked, 102 selected and 102 now active, the first SetEquipFlag hides the mark on 101
        // and returns false, and the second shows it on 102. If 101 is still active, the first
        // returns true and the selected entry is left alone.
        if (curQiyongItem is null || curQiyongItem == selectItem || selectItem is null) return;
        var activeId = ActiveIdOf(Arts.GetWuXueType(selectId));
        if (!curQiyongItem.SetEquipFlag(activeId) && selectItem.SetEquipFlag(activeId)) curQiyongItem = selectItem;
    }

    /// <summary>What the next level is shown to cost: exactly what the module will charge.</summary>
    private BigInteger ShownPrice() => WuXueCosts.Charge(Module.GetUpgradeResume(selectId, Module.GetWuXueLevel(selectId)));

    /// <summary>The GenJi total the next level asks for, when the art's kind and level call for one.</summary>
    private int? GenJiNeed()
    {
        // A needLv of 0 or less means the art never asks for GenJi. With needLv 10, level 9 gives
        // null and level 10 gives the module's figure.
        var art = Arts.GetConfig(selectId);
        var needLv = ArtKinds.GetGenJiNeedLv(art.type, art.quality);
        return needLv > 0 && Module.GetWuXueLevel(selectId) >= needLv ? Module.GetGenJiNeed(selectId) : null;
    }

    private static string AttributeName(int id) => DataLinks.Table<AttributeHelper>().GetName(id);

    private static BigInteger Silver => PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang);

    // Silver earned while the screen is open changes whether the cost can be met.
    private void OnCurrencyChanged(string a, string b, string c) => RefreshUpgradeBtn();
}
