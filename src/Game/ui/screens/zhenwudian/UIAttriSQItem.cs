using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>A fixed artefact icon placed on a screen template: bright with its glow once owned, greyed until then.</summary>
public sealed class UIAttriSQItem : Behaviour
{
    public static readonly Color UnownedIcon = new(128, 128, 128);
    public static readonly Color UnownedName = new(179, 179, 179);

    public int shenqiId;
    public Label? nameTxt;
    public Image? iconImg;
    public GameObject? haveGuang;

    protected override void Start()
    {
        ShenQiLook.Describe(shenqiId, nameTxt, null, null, iconImg);
        bool owned = ShenQiLook.Owned(shenqiId);
        haveGuang?.SetActive(owned);
        if (iconImg is not null) iconImg.Color = owned ? Color.White : UnownedIcon;
        if (nameTxt is not null) nameTxt.Color = owned ? Color.White : UnownedName;
    }

    public void ClickIcon() =>
        ShenQiLook.OpenOver(UIAttriShenQiDetailPanel.PanelName, panel => panel.GetComponent<UIAttriShenQiDetailPanel>()?.Init(shenqiId));
}

/// <summary>An artefact's details with the owned mark, opened from a fixed icon.</summary>
public sealed class UIAttriShenQiDetailPanel : Behaviour
{
    public const string PanelName = "UIAttriShenQiDetailPanel";

    public Label? txtName;
    public Image? imgIcon;
    public Label? txtEffectDesc;
    public Label? txtDesc;
    public GameObject? haveFlag;
    public int id;

    public void Init(int shenqiId)
    {
        id = shenqiId;
        ShenQiLook.Describe(id, txtName, txtEffectDesc, txtDesc, imgIcon);
        haveFlag?.SetActive(ShenQiLook.Owned(id));
    }
}
