using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Platform;

/// <summary>
/// Reads the rank service's replies by member name; a member that is absent or of another type
/// keeps its default. A reply that is "{}" or no JSON object at all is a failed request.
/// </summary>
public static class RankReplies
{
    public enum Shape { Failed, NoData, List }

    /// <summary>What a list reply holds; <paramref name="data"/> is the list when it is one.</summary>
    public static Shape ReadList(string? reply, out RankData data)
    {
        data = new RankData();
        var root = ParseObject(reply);
        if (root == null || root.Count == 0) return Shape.Failed;
        if (root["data"] is not JsonObject body) return Shape.NoData;
        if (body["list"] is JsonArray list)
            foreach (var entry in list)
                if (entry is JsonObject row) data.list.Add(Entry(row));
        if (body["me"] is JsonObject me) data.me = Entry(me);
        return Shape.List;
    }

    /// <summary>The regions of a province reply; empty for a failed or malformed one.</summary>
    public static List<ShiLiRankItemData> ReadProvinces(string? reply)
    {
        var regions = new List<ShiLiRankItemData>();
        if (ParseObject(reply)?["data"] is not JsonArray rows) return regions;
        foreach (var row in rows)
            if (row is JsonObject region)
                regions.Add(new ShiLiRankItemData { score = Long(region["score"]), province = Text(region["province"]) });
        return regions;
    }

    private static RankItemData Entry(JsonObject row)
    {
        var info = row["info"] as JsonObject;
        return new RankItemData
        {
            rank = (int)Math.Clamp(Long(row["rank"]), int.MinValue, int.MaxValue),
            score = Long(row["score"]),
            info = new RankItemInfo { name = Text(info?["name"]), avatar = Text(info?["avatar"]), userId = Text(info?["userId"]) },
        };
    }

    private static JsonObject? ParseObject(string? reply)
    {
        if (string.IsNullOrWhiteSpace(reply)) return null;
        try { return JsonNode.Parse(reply) as JsonObject; }
        catch (JsonException) { return null; }
    }

    private static long Long(JsonNode? node)
    {
        if (node is not JsonValue value) return 0;
        if (value.TryGetValue(out long whole)) return whole;
        return value.TryGetValue(out double real) && double.IsFinite(real) ? (long)Math.Clamp(real, long.MinValue, long.MaxValue) : 0;
    }

    private static string Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text ?? "" : "";
}
