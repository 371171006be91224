using System.Globalization;

namespace Game.Tests.Content;

/// <summary>One content fault: where it is (table, row, field) and what is wrong.</summary>
public sealed record ContentProblem(string Table, string Row, string Field, string Problem)
{
    public const string None = "-";

    public static string RowAt(int position) => string.Create(CultureInfo.InvariantCulture, $"root[{position}]");

    public override string ToString() => $"{Table}, {Row}, {Field}: {Problem}";
}
