using System.Globalization;

namespace Game.Data;

/// <summary>
/// Puts right what an edited or older property record can get wrong: fewer or more than three
/// properties, an id that is not its position's, a level an opened property cannot have.
/// </summary>
internal static class FangshiRecordRepair
{
    /// <summary>What was mended, one phrase each; <paramref name="topLevel"/> gives a property's highest level.</summary>
    public static List<string> Mend(FangshiData record, Func<int, int> topLevel)
    {
        var mended = new List<string>();
        record.data ??= new();
        if (record.data.Count != Fangshi.PropertyCount)
        {
            mended.Add($"{Text(record.data.Count)} properties brought to {Text(Fangshi.PropertyCount)}");
            while (record.data.Count < Fangshi.PropertyCount) record.data.Add(new FangshiDataItem());
            record.data.RemoveRange(Fangshi.PropertyCount, record.data.Count - Fangshi.PropertyCount);
        }
        for (int position = 0; position < Fangshi.PropertyCount; position++)
        {
            var property = record.data[position] ??= new FangshiDataItem();
            var id = position + 1;
            if (property.id == 0 && property.lv == 0) continue;
            var lv = Math.Clamp(property.lv, 1, Math.Max(topLevel(id), 1));
            if (property.id != 0 && property.id != id) mended.Add($"property {Text(id)} had id {Text(property.id)}");
            if (property.id == 0) mended.Add($"unopened property {Text(id)} had level {Text(property.lv)}");
            else if (lv != property.lv) mended.Add($"property {Text(id)} level {Text(property.lv)} brought to {Text(lv)}");
            if (property.id == 0) property.lv = 0;
            else
            {
                property.id = id;
                property.lv = lv;
            }
        }
        return mended;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
