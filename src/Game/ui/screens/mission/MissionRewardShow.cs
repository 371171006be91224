using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// What the tracker shows for a mission's reward: the item (its name for a single one, else the
/// count), or, for a mission that pays no item, the system it opens.
/// </summary>
public readonly record struct MissionRewardShow(string IconPath, string Text, string Name)
{
    /// <summary>The name's first character, drawn where the picture is missing.</summary>
    public string Glyph => Name.Length > 0 ? Name[..1] : "";

    /// <summary>None when the mission pays nothing the tables know.</summary>
    public static MissionRewardShow? Of(int missionId)
    {
        var missions = DataLinks.Table<MissionHelper>();
        int item = missions.GetRewardItem(missionId);
        if (item >= 1) return OfItem(missionId, item, missions.GetRewardItemCnt(missionId));
        int system = missions.GetUnlockSystemId(missionId);
        return system > 0 ? OfSystem(missionId, system) : null;
    }

    /// <summary>The system's icon and name; none for a system the table lacks.</summary>
    public static MissionRewardShow? OfSystem(int missionId, int system)
    {
        var systems = DataLinks.Table<SystemHelper>();
        if (system > systems.GetLen())
        {
            Log.Error($"Mission {missionId}: the system {system} is not in the system table; no reward shown");
            return null;
        }
        var name = systems.GetName(system);
        return new MissionRewardShow(systems.GetIconPath(system), name, name);
    }

    private static MissionRewardShow? OfItem(int missionId, int item, int count)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        if (!items.ContainsItemId(item))
        {
            Log.Error($"Mission {missionId}: the reward item {item} is not in the item table; no reward shown");
            return null;
        }
        var name = items.GetName(item);
        return new MissionRewardShow(items.GetIconPath(item), count == 1 ? name : GlobalFunc.FormatNum(count), name);
    }
}
