using System.Text.Json;
using Engine.Assets;
using Game.Core;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every picture a table names is a PNG in the texture folder. Found by the cell's text rather
/// than a list of picture columns, so a table that gains a picture column is checked without
/// anyone remembering to add it.
/// </summary>
public sealed class PictureCheck : IContentCheck
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool NamesPicture(string cell) => cell.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    public void Run(ContentContext context)
    {
        var folder = context.Content.ContentFolder ?? ContentRoot.Path;
        foreach (var table in context.Tables.Keys.Order(StringComparer.Ordinal))
        {
            if (context.Json(table) is not { } json || !json.TryGetProperty("root", out var rows) || rows.ValueKind != JsonValueKind.Array) continue;
            var i = 0;
            foreach (var row in rows.EnumerateArray())
            {
                if (row.ValueKind == JsonValueKind.Object)
                    foreach (var cell in row.EnumerateObject())
                        if (cell.Value.ValueKind == JsonValueKind.String && cell.Value.GetString() is { } address && NamesPicture(address)
                            && Problem(folder, address) is { } problem)
                            context.Report(table, i, cell.Name, problem);
                i++;
            }
        }
    }

    private static string? Problem(string folder, string address)
    {
        if (AssetAddress.ToContentPath(AAManager.TextureFolder + address, out var error) is not { } path) return error;
        var file = Path.Combine(folder, path);
        if (!File.Exists(file)) return $"names picture {address}, which is not in {Path.GetDirectoryName(AAManager.TextureFolder + address)!.Replace('\\', '/')}";
        Span<byte> head = stackalloc byte[PngSignature.Length];
        using var stream = File.OpenRead(file);
        return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(PngSignature)
            ? null : $"names picture {address}, which is not a PNG";
    }
}
