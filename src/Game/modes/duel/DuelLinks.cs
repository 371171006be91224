using Engine.Objects;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>Start-up wiring of the duel's screens and its main-screen entry.</summary>
public static class DuelLinks
{
    public const string EntryName = "DuiJueBtn";

    public static void Connect()
    {
        PanelCatalog.Add(UIDuiJuePanel.PanelName, DuelScreenTemplates.BuildDuel);
        PanelCatalog.Add(UIDuiJueFightPanel.PanelName, DuelMatchTemplates.BuildMatch);
        PanelCatalog.Add(UIDuiJueFightResultPanel.PanelName, DuelResultTemplates.BuildResult);
        SideEntries.Decorate(EntryName, DecorateEntry);
    }

    // The gate greys the entry until the duel opens and answers a tap with the lock toast; the mark sits on its corner.
    private static void DecorateEntry(GameObject entry)
    {
        var gate = entry.AddComponent<SystemCheckAddin>();
        gate._type = ESystemType.DuiJue;
        entry.AddComponent<DuiJueBtn>().lockTip = SideEntries.LockMark(entry);
    }
}
