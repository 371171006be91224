using Engine.Diagnostics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The owned artefacts listed under each effect kind they carry, once per kind, in purchase
/// order. It holds membership only: every sum is added up from the table when it is asked.
/// </summary>
internal sealed class ShenQiIndex
{
    private readonly Dictionary<EShenQiEffectType, List<int>> shenqiDic = new();

    private static ShenQiHelper Artefacts => DataLinks.Table<ShenQiHelper>();

    public void Clear() => shenqiDic.Clear();

    /// <summary>Lists the artefact under its effects' kinds and names the kinds; false for an id the table lacks.</summary>
    public bool Add(int id, out EShenQiEffectType first, out EShenQiEffectType second)
    {
        first = second = EShenQiEffectType.None;
        if (!IsInTable(id))
        {
            Log.Error($"ZhenWuDian: artefact {id.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not in the artefact table; it has no effect");
            return false;
        }
        first = Artefacts.GetEffectType1ById(id);
        second = Artefacts.GetEffectType2ById(id);
        List(first, id);
        List(second, id);
        return true;
    }

    public bool Contains(EShenQiEffectType kind) => shenqiDic.TryGetValue(kind, out var ids) && ids.Count > 0;

    /// <summary>The plain sum of the kind's effect values.</summary>
    public int Sum(EShenQiEffectType kind)
    {
        if (!shenqiDic.TryGetValue(kind, out var ids)) return 0;
        long sum = 0;
        foreach (var id in ids)
        {
            if (Artefacts.GetEffectType1ById(id) == kind) sum += Artefacts.GetEffectValue1ById(id);
            if (Artefacts.GetEffectType2ById(id) == kind) sum += Artefacts.GetEffectValue2ById(id);
        }
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>The attribute bonus: the matching effects' sum, in hundredths when the last match is a ratio.</summary>
    public float AttributeAdd(EAttribute attribute)
    {
        if (!shenqiDic.TryGetValue(EShenQiEffectType.AttributeAdd, out var ids)) return 0f;
        long sum = 0;
        var lastType = EValueType.None;
        var matched = false;
        foreach (var id in ids)
        {
            if (Artefacts.GetEffectType1ById(id) == EShenQiEffectType.AttributeAdd && Artefacts.GetAddAttr1ById(id) == attribute)
            {
                sum += Artefacts.GetEffectValue1ById(id);
                lastType = Artefacts.GetEffectValueType1ById(id);
                matched = true;
            }
            if (Artefacts.GetEffectType2ById(id) == EShenQiEffectType.AttributeAdd && Artefacts.GetAddAttr2ById(id) == attribute)
            {
                sum += Artefacts.GetEffectValue2ById(id);
                lastType = Artefacts.GetEffectValueType2ById(id);
                matched = true;
            }
        }
        if (!matched) return 0f;
        float total = sum;
        return lastType == EValueType.Ratio ? total * 0.01f : total;
    }

    private void List(EShenQiEffectType kind, int id)
    {
        if (kind == EShenQiEffectType.None) return;
        if (!shenqiDic.TryGetValue(kind, out var ids)) shenqiDic[kind] = ids = new List<int>();
        if (!ids.Contains(id)) ids.Add(id);
    }

    public static bool IsInTable(int id)
    {
        var artefacts = Artefacts;
        for (int i = 0; i < artefacts.GetLen(); i++)
            if (artefacts.GetIdByIndex(i) == id) return true;
        return false;
    }
}
