/*
 * Checks how the save cipher is chosen and what a changed key does to saves already on disk.
 * Settings writes a settings file into a temporary folder and reads it back with a replaceable
 * environment, and GameSettings.SaveCipher turns the result into cipher settings. The tests put
 * those into the static SaveSystem.Settings, which governs how the SaveFiles made by Files read
 * and write. Because that state is shared, Dispose puts the default back.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Platform;
using Game.Tests.Platform;

namespace Game.Tests.Services;

/// <summary>The save cipher's key and IV come from the settings file or the environment; a wrong one costs no save.</summary>
[Collection(Core.CoreStaticsCollection.Name)]
public sealed class SaveKeySettingTests : IDisposable
{
    private const string OtherKey = "51846203";
    /// <summary>
    /// Sixteen hex digits make eight bytes.
    /// </summary>
    private const string OtherIv = "0F1E2D3C4B5A6978";

    private readonly PlatformFolder _folder = new();

    public void Dispose()
    {
        SaveSystem.Settings = SaveCipherSettings.Default;
        _folder.Dispose();
    }

    private SaveFiles Files() => new(_folder.Folder, () => PlatformFolder.Start);

    /// <summary>
    /// Without an environment argument every variable reads as unset, so the machine's own
    /// variables cannot change a result.
    /// </summary>
    private LocalSettings Settings(string fileText, Func<string, string?>? environment = null)
    {
        File.WriteAllText(Path.Combine(_folder.Path, LocalSettings.FileName), fileText);
        return LocalSettings.Read(_folder.Folder, environment ?? (_ => null));
    }

    [Fact]
    public void TheSettingsFileChoosesTheKeyAndTheGameReadsItsOwnSavesBack()
    {
        SaveSystem.Settings = GameSettings.SaveCipher(Settings("{\"save_key\":\"" + OtherKey + "\",\"save_iv\":\"" + OtherIv + "\"}"));
        Files().Write("Currency", "{\"银两\":5}");
        Assert.Equal("{\"银两\":5}", Files().Read("Currency"));

        // Under the default key the same file reads as empty, which proves the save was written
        // with the chosen key.
        SaveSystem.Settings = SaveCipherSettings.Default;
        using var log = Log.Capture();
        Assert.Equal("", Files().Read("Currency"));
    }

    [Fact]
    public void TheEnvironmentWinsOverTheFile()
    {
        var settings = Settings("{\"save_key\":\"" + OtherKey + "\"}", name => name == GameSettings.SaveKeyVariable ? "73920185" : null);
        Assert.Equal("73920185", GameSettings.SaveCipher(settings).EncryptKey);
    }

    /// <summary>
    /// An absent setting or an unparsable file falls back without this report; a setting that is
    /// present but unusable is reported. The bad IV has the right length, 16 characters, but they
    /// are not hex.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"save_key\":\"short\"}", true)]
    [InlineData("{\"save_iv\":\"not hex at all!!\"}", true)]
    [InlineData("not json", false)]
    public void AMissingOrUnusableSettingKeepsTheUsualKey(string fileText, bool reported)
    {
        using var log = Log.Capture();
        var chosen = GameSettings.SaveCipher(Settings(fileText));
        Assert.Equal(SaveCipherSettings.DefaultEncryptKey, chosen.EncryptKey);
        // Keys holds the IV bytes, not the key, so it is compared with the decoded default IV.
        Assert.Equal(Convert.FromHexString(SaveCipherSettings.DefaultIvHex), chosen.Keys.ToArray());
        Assert.Equal(reported, log.Contains("save key setting not used"));
    }

    [Fact]
    public void AWrongKeyReportsTheSavesUnreadableAndNeitherMovesNorOverwritesThem()
    {
        Files().Write("Bag", "{\"items\":[1,2]}");
        // The raw bytes are taken before the key changes, so the later comparison can show that
        // the file was left untouched.
        var stored = File.ReadAllBytes(_folder.SaveFile("Bag"));

        SaveSystem.Settings = GameSettings.SaveCipher(Settings("{\"save_key\":\"" + OtherKey + "\"}"));
        using var log = Log.Capture();
        var files = Files();
        Assert.Equal("", files.Read("Bag"));
        // The write must be refused: accepting it would replace a save that the right key can
        // still open.
        Assert.False(files.Write("Bag", "{\"items\":[]}"));

        Assert.Contains(log.Errors, e => e.Contains("cannot be read with the chosen save key"));
        Assert.Empty(_folder.SetAside());
        Assert.Equal(stored, File.ReadAllBytes(_folder.SaveFile("Bag")));

        SaveSystem.Settings = SaveCipherSettings.Default;
        Assert.Equal("{\"items\":[1,2]}", Files().Read("Bag"));
    }
}
