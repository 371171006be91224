using System.Globalization;

namespace Services.Publisher;

/// <summary>
/// The stand-in's identity check: an 18-character resident card number (17 digits and a check
/// character) with a real birth date and a matching check character; adults pass.
/// </summary>
public static class IdCardRule
{
    public const int AdultAge = 18;

    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckCharacters = "10X98765432";

    public enum Verdict { Malformed, Minor, Adult }

    public static Verdict Check(string name, string cardNo, DateOnly today)
    {
        if (string.IsNullOrWhiteSpace(name) || !TryBirthDate(cardNo, out var born)) return Verdict.Malformed;
        return AgeOn(born, today) >= AdultAge ? Verdict.Adult : Verdict.Minor;
    }

    /// <summary>The check character that completes 17 digits.</summary>
    public static char CheckCharacter(ReadOnlySpan<char> first17)
    {
        int sum = 0;
        for (int i = 0; i < 17; i++) sum += (first17[i] - '0') * Weights[i];
        return CheckCharacters[sum % 11];
    }

    private static bool TryBirthDate(string cardNo, out DateOnly born)
    {
        born = default;
        var card = (cardNo ?? "").Trim().ToUpperInvariant();
        if (card.Length != 18) return false;
        for (int i = 0; i < 17; i++)
            if (!char.IsAsciiDigit(card[i])) return false;
        if (CheckCharacter(card) != card[17]) return false;
        return DateOnly.TryParseExact(card.AsSpan(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out born);
    }

    private static int AgeOn(DateOnly born, DateOnly today)
    {
        int age = today.Year - born.Year;
        if (today < born.AddYears(age)) age--;
        return age;
    }
}
