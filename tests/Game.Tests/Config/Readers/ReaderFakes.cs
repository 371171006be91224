/*
 * Loads table readers from JSON text and supplies fakes for the game state they ask about. Loaded
 * passes the text to Init and returns the same reader, so building, loading and querying chain in
 * one expression. Most fakes answer from a constructor value, while FakeHeldItems is filled
 * through Hold.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Config.Readers;

internal static class TableFixture
{
    public const string Empty = "{ \"root\":[] }";

    public static T Loaded<T>(this T reader, string json) where T : HelperBase
    {
        reader.Init(json);
        return reader;
    }
}

/// <summary>Marks looked-up cells so a test sees which getters go through the language table.</summary>
internal sealed class MarkedText : IConfigText
{
    public string AutoLang(string key) => "L:" + key;

    /// <summary>
    /// The exclamation mark records isChangeWhite, so White with true gives "&lt;White!&gt;text".
    /// </summary>
    public string ColorName(string text, EQuality quality, bool isChangeWhite)
        => $"<{quality}{(isChangeWhite ? "!" : "")}>{text}";
}

internal sealed class FakeBag(int level) : IBagLevelState
{
    public int GetBagLv() => level;
}

internal sealed class FakeArtefacts(bool ownsCombineArtefact) : IOwnedArtefactEffects
{
    /// <summary>
    /// Other effect kinds answer false even when the flag is set.
    /// </summary>
    public bool ContainEffectTypeShenQi(EShenQiEffectType kind)
        => ownsCombineArtefact && kind == EShenQiEffectType.AppointCombineMaterial;
}

internal sealed class FakeTalent(int current) : ICurrentTalentState
{
    public int GetCurTalent() => current;
}

/// <summary>Held units per bag type, in bag order; spending is recorded, not applied.</summary>
internal sealed class FakeHeldItems : IHeldItems
{
    private readonly Dictionary<EBagItemType, List<int>> _units = new();

    public List<(int ItemId, int Sub, bool IsSave)> Spent { get; } = new();

    public FakeHeldItems Hold(EBagItemType type, params int[] itemIds)
    {
        if (!_units.TryGetValue(type, out var list)) _units[type] = list = new List<int>();
        list.AddRange(itemIds);
        return this;
    }

    /// <summary>
    /// Counts across all bag types, one unit per listed id: after Hold(type, 5, 5), two of item 5
    /// are held but not three.
    /// </summary>
    public bool CheckCnt(int itemId, int cnt) => _units.Values.Sum(l => l.Count(id => id == itemId)) >= cnt;

    public bool SubValue(int itemId, int sub, bool isSave)
    {
        Spent.Add((itemId, sub, isSave));
        return true;
    }

    /// <summary>
    /// Gives null, not an empty list, for a type that was never held.
    /// </summary>
    public IEnumerable<int>? GetItemIdsWithType(EBagItemType type) => _units.GetValueOrDefault(type);
}
