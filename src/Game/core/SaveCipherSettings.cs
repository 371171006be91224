using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

/// <summary>
/// Key and initialisation vector of the save-record cipher. The defaults are the values every
/// existing save was written with. A key shipped with the game is obfuscation, not security: it
/// only keeps the files from being read or edited as plain JSON.
/// </summary>
public sealed class SaveCipherSettings
{
    public const string DefaultEncryptKey = "73920184";
    public const string DefaultIvHex = "5E1A7C03F2D94B86";

    public static readonly SaveCipherSettings Default = new(DefaultEncryptKey, Convert.FromHexString(DefaultIvHex));

    private readonly byte[] iv;

    private SaveCipherSettings(string encryptKey, byte[] iv, bool chosen = false)
    {
        EncryptKey = encryptKey;
        this.iv = iv;
        IsChosen = chosen;
    }

    /// <summary>
    /// The player chose the key or the IV through a setting. Saves that cannot be read with a chosen
    /// key are left where they are: the setting may be what is wrong, not the files.
    /// </summary>
    public bool IsChosen { get; }

    /// <summary>
    /// Settings from the texts of a setting, each falling back to its default when not given. A
    /// value that cannot serve is reported in <paramref name="problem"/> and the defaults are used.
    /// </summary>
    public static SaveCipherSettings FromSetting(string? encryptKey, string? ivHex, out string? problem)
    {
        problem = null;
        if (encryptKey == null && ivHex == null) return Default;
        if (TryCreate(encryptKey ?? DefaultEncryptKey, ivHex ?? DefaultIvHex, out var chosen))
            return new SaveCipherSettings(chosen.EncryptKey, chosen.iv, chosen: true);
        problem = "the save key must be 8 ASCII characters that are not a weak DES key and the IV 16 hexadecimal digits";
        return new SaveCipherSettings(DefaultEncryptKey, Default.iv, chosen: true);
    }

    /// <summary>The key text; the DES key is its 8 UTF-8 bytes.</summary>
    public string EncryptKey { get; }

    public ReadOnlySpan<byte> Keys => iv;

    /// <summary>Settings from a key of 8 ASCII characters and an IV of 16 hexadecimal digits; false when either is unusable or the key is weak.</summary>
    public static bool TryCreate(string encryptKey, string ivHex, out SaveCipherSettings settings)
    {
        settings = Default;
        if (encryptKey is null || ivHex is null) return false;
        if (encryptKey.Length != 8 || Encoding.UTF8.GetByteCount(encryptKey) != 8) return false;
        if (ivHex.Length != 16) return false;
        var keyBytes = Encoding.UTF8.GetBytes(encryptKey);
        if (DES.IsWeakKey(keyBytes) || DES.IsSemiWeakKey(keyBytes)) return false;
        try
        {
            settings = new SaveCipherSettings(encryptKey, Convert.FromHexString(ivHex));
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
