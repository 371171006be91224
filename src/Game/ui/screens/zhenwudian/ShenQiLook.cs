using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>What the artefact views share: the table, the hall record and an artefact's icon and texts.</summary>
public static class ShenQiLook
{
    public static ShenQiHelper Table => DataLinks.Table<ShenQiHelper>();

    public static ZhenWuDian? Hall => PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian);

    public static bool Owned(int id) => Hall?.ContainShenQi(id) == true;

    /// <summary>The first artefact is a gift: true while none is owned.</summary>
    public static bool NoneOwned => (Hall?.GetShenQiNum() ?? 0) == 0;

    public static bool InTable(int id) => ShenQiIndex.IsInTable(id);

    public static void Icon(Image? image, int id)
    {
        if (image is null || !InTable(id)) return;
        GlobalFunc.LoadTextureToImage(Table.GetIcon(id), image, null, false);
    }

    /// <summary>Opens a dialog over the hall without replacing it, so the hall's entries can refresh after it.</summary>
    public static void OpenOver(string panelName, Action<GameObject>? init = null)
    {
        if (UIOpenPanelMgr.Instance() is not { } panels)
        {
            Engine.Diagnostics.Log.Info("no panel manager; \"" + panelName + "\" is not opened");
            return;
        }
        panels.NoBlurNohideOpenPanelCall(panelName, init);
    }

    public static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>Name, effect and description of a detail view; an id missing from the table leaves them empty.</summary>
    public static void Describe(int id, Label? name, Label? effect, Label? desc, Image? icon)
    {
        if (!InTable(id))
        {
            Engine.Diagnostics.Log.Error("ShenQi view: artefact " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not in the artefact table");
            return;
        }
        SetText(name, Table.GetNameById(id));
        SetText(effect, Table.GetEffectDesc_ById(id));
        SetText(desc, Table.GetDesc_ById(id));
        Icon(icon, id);
    }
}
