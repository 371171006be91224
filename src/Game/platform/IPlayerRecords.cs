using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>What the platform asks of the data-module registry: a wipe and a snapshot of every record.</summary>
public interface IPlayerRecords
{
    /// <summary>Every module back to its fresh record.</summary>
    void ClearData();

    /// <summary>Every record as a text member named after its module.</summary>
    JsonObject GetAllJsonData();

    /// <summary>The day broadcast, only when the registry has already been built; never builds it.</summary>
    void CheckNextDayIfBuilt() { }
}

/// <summary>Until the registry is attached there are no records: a wipe is only logged.</summary>
public sealed class NoPlayerRecords : IPlayerRecords
{
    public void ClearData() => Log.Info("no data modules attached; nothing to wipe");

    public JsonObject GetAllJsonData() => new();
}
