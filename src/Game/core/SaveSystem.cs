using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// The stored form of a record text: Base64(DES-CBC-PKCS7(UTF-8(Base64(UTF-8(text))))).
/// </summary>
public static class SaveSystem
{
    // Reading is strict, so bytes that are not UTF-8 count as unreadable instead of turning into
    // U+FFFD; writing is lenient, so a stray surrogate in a record can never stop a save.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static SaveCipherSettings settings = SaveCipherSettings.Default;

    public static SaveCipherSettings Settings
    {
        get => settings;
        set => settings = value ?? SaveCipherSettings.Default;
    }

    public static string StringToByteString(string str)
    {
        return EncryptDES(Convert.ToBase64String(Encoding.UTF8.GetBytes(str ?? "")));
    }

    /// <summary>The record text of a stored form, or null when the stored form cannot be read back.</summary>
    public static string? ByteStringToString(string str)
    {
        return TryByteStringToString(str, out var record) ? record : null;
    }

    /// <summary>
    /// Reads a stored form back. False, with a log line, when it is not Base64 or does not decode to
    /// UTF-8 text; the caller keeps the damaged file and starts from a fresh record.
    /// </summary>
    public static bool TryByteStringToString(string str, out string record)
    {
        record = "";
        if (str is null)
        {
            Log.Error("SaveSystem: no stored text to read");
            return false;
        }
        try
        {
            record = StrictUtf8.GetString(Convert.FromBase64String(DecryptDES(str)));
            return true;
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            Log.Error("SaveSystem: stored text is unreadable: " + ex.Message);
            return false;
        }
    }

    /// <summary>Base64 of the enciphered UTF-8 text; the text itself when the cipher fails.</summary>
    public static string EncryptDES(string encryptString)
    {
        try
        {
            using var des = CreateCipher();
            return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), settings.Keys, PaddingMode.PKCS7));
        }
        catch (Exception)
        {
            return encryptString;
        }
    }

    /// <summary>The deciphered UTF-8 text; the input itself when it is not a cipher text of this key.</summary>
    public static string DecryptDES(string decryptString)
    {
        try
        {
            using var des = CreateCipher();
            return StrictUtf8.GetString(des.DecryptCbc(Convert.FromBase64String(decryptString), settings.Keys, PaddingMode.PKCS7));
        }
        catch (Exception)
        {
            return decryptString;
        }
    }

    private static DES CreateCipher()
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(settings.EncryptKey);
        return des;
    }
}
