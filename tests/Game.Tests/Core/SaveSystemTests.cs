/*
 * Pins the stored form of a save record: the record's UTF-8 bytes become Base64, that text is
 * encrypted, and the cipher bytes become Base64 again. Reading undoes these steps in reverse.
 * Because the expected strings are literals, a change to the encoding, cipher or default key that
 * would make existing saves unreadable fails here. Other tests cover unreadable input and the
 * choice of key and IV.
 */
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

public class SaveSystemTests
{
    /// <summary>
    /// For "{}" the bytes 7B 7D give "e30=", and those 4 characters are padded to one 8-byte cipher
    /// block before the outer Base64.
    /// </summary>
    [Theory]
    [InlineData("", "", "Bz7hClbo1vc=")]
    [InlineData("{}", "e30=", "4r4Ik+JTbII=")]
    [InlineData("{\"a\":1}", "eyJhIjoxfQ==", "qoyMaujg6N2IOo3CdOkvtA==")]
    [InlineData("{\"name\":\"银两\"}", "eyJuYW1lIjoi6ZO25LikIn0=", "5L7V9iSXp5fRIn9pUOtCxcyvbe6vtrQkjgD2FTMJLs4=")]
    public void Known_records_have_known_stored_forms(string record, string inner, string stored)
    {
        Assert.Equal(stored, SaveSystem.StringToByteString(record));
        Assert.Equal(inner, SaveSystem.DecryptDES(stored));
        Assert.Equal(record, SaveSystem.ByteStringToString(stored));
    }

    [Theory]
    [InlineData("{\"name\":\"武林大会\",\"desc\":\"江湖路远，后会有期。\",\"cnt\":\"123456789012345678901234567890\"}")]
    [InlineData("㘬极载正涧 — 𠀀 emoji 😀 and tabs\t\r\n")]
    public void Chinese_text_round_trips(string record)
    {
        Assert.True(SaveSystem.TryByteStringToString(SaveSystem.StringToByteString(record), out var back));
        Assert.Equal(record, back);
    }

    [Fact]
    public void The_plain_base64_form_reads_back()
    {
        Assert.Equal("{\"a\":1}", SaveSystem.ByteStringToString("eyJhIjoxfQ=="));
    }

    /// <summary>
    /// The rows stop at different steps. "qoyMaujg6N2I", for instance, is valid Base64 but decodes
    /// to 9 bytes, which is no whole number of 8-byte blocks.
    /// </summary>
    public static TheoryData<string, string?> Damaged => new()
    {
        { "not Base64", "这不是存档!!" },
        { "wrong Base64 padding", "qoyMaujg6N2IOo3CdOkvtA=" },
        { "cut cipher text", "qoyMaujg6N2I" },
        { "bytes that are not UTF-8", "//4=" },
        { "cipher of a text that is not Base64", SaveSystem.EncryptDES("plain json {\"a\":1}") },
        { "inner bytes that are not UTF-8", SaveSystem.EncryptDES("//4=") },
        { "nothing", null },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_stored_forms_are_reported_unreadable(string what, string? stored)
    {
        using var log = Log.Capture();

        Assert.False(SaveSystem.TryByteStringToString(stored!, out _), what);
        Assert.Null(SaveSystem.ByteStringToString(stored!));
        Assert.NotEmpty(log.Errors);
    }

    /// <summary>
    /// A key needs 8 ASCII characters and an IV 16 hex digits. The last key has the right length
    /// but is refused: eight 01 bytes form a DES key under which encrypting twice returns the
    /// input.
    /// </summary>
    [Theory]
    [InlineData("73920184", "5E33B186BD5E4C69", true)]
    [InlineData("1234567", "5E33B186BD5E4C69", false)]
    [InlineData("123456789", "5E33B186BD5E4C69", false)]
    [InlineData("7392018张", "5E33B186BD5E4C69", false)]
    [InlineData("73920184", "5E1A7C03F2D94B8", false)]
    [InlineData("73920184", "ZZF14F1D5A1B729A", false)]
    [InlineData("\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001", "5E33B186BD5E4C69", false)]
    public void Cipher_settings_accept_only_a_usable_key_and_iv(string key, string iv, bool usable)
    {
        Assert.Equal(usable, SaveCipherSettings.TryCreate(key, iv, out var settings));
        // Even when refused, the out value is usable and carries the default key.
        Assert.Equal(usable ? key : SaveCipherSettings.DefaultEncryptKey, settings.EncryptKey);
    }
}
