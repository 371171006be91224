/*
 * Follows records from the adapter to the disk and back, including damaged files, interrupted
 * groups and the local data version. Each test has its own temporary folder, and a further
 * NewAdapter on it plays the next start of the game, reading only what the disk holds. A save
 * ciphers the text, wraps it in the container and keeps the former file as a backup; a load falls
 * back to that backup after moving a damaged file aside. Log.Capture collects the errors that
 * these recoveries must report.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Platform;

namespace Game.Tests.Platform;

public class SaveFilesTests
{
    /// <summary>
    /// The bytes are written out in full, so a change to the cipher or the container that would
    /// make existing saves unreadable fails here. 0C and 2C are the text lengths, 12 and 44.
    /// </summary>
    [Theory]
    [InlineData("Currency", "{}", "cjrrBvplWgce9Currency",
        "00 01000000 FFFFFFFF 01000000 00000000 06 01000000 0C 347234496B2B4A546249493D 0B")]
    [InlineData("Setup", "{\"name\":\"银两\"}", "cjrrBvplWgce9Setup",
        "00 01000000 FFFFFFFF 01000000 00000000 06 01000000 2C"
        + " 354C37563969535870356652496E3970554F744378637976626536767472516B6A67443246544D4A4C73343D 0B")]
    public void A_record_is_written_to_the_prefixed_file_as_ciphered_text_in_the_container(
        string storageId, string record, string fileName, string bytes)
    {
        using var folder = new PlatformFolder();

        folder.NewAdapter().SaveData(storageId, record, true);

        Assert.Equal(Convert.FromHexString(bytes.Replace(" ", "")), File.ReadAllBytes(Path.Combine(folder.Path, fileName)));
    }

    /// <summary>
    /// The rows cover text outside ASCII, a digit string too long for a number type, an empty
    /// record and one that is not an object. The empty record reads back as the same "" that a
    /// missing file gives.
    /// </summary>
    [Theory]
    [InlineData("Currency", "{}")]
    [InlineData("Setup", "{\"name\":\"武林大会\",\"cnt\":\"123456789012345678901234567890\"}")]
    [InlineData("EnterCnt", "")]
    [InlineData("GonggaoManager", "12")]
    public void Records_read_back_on_the_next_start(string storageId, string record)
    {
        using var folder = new PlatformFolder();
        folder.NewAdapter().SaveData(storageId, record, true);

        var nextStart = folder.NewAdapter();

        Assert.Equal(record, nextStart.LoadData(storageId));
    }

    [Fact]
    public void A_record_written_again_replaces_the_file_and_keeps_the_previous_version()
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();

        adapter.SaveData("Level", "{\"lv\":1}", true);
        adapter.SaveData("Level", "{\"lv\":2}", true);

        Assert.Equal("{\"lv\":2}", adapter.LoadData("Level"));
        // The second save turned the first file into the backup; the recovery tests below depend
        // on that.
        Assert.True(File.Exists(AtomicFile.BackupPath(folder.SaveFile("Level"))));
    }

    [Fact]
    public void A_storage_id_without_a_file_reads_as_no_record()
    {
        using var folder = new PlatformFolder();

        Assert.Equal("", folder.NewAdapter().LoadData("Bag"));
        // A missing file is the normal state of a new player, so nothing may be treated as
        // damaged.
        Assert.Empty(folder.SetAside());
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // Takes the same two steps as a real save, cipher then container, so the truncated row
        // differs from a valid file only in its length.
        var good = SaveFileContainer.Write(Game.Core.SaveSystem.StringToByteString("{\"lv\":3}"));
        // The rows fail at different stages. Most are not a valid container; the one with a text
        // that is not a ciphered record opens properly and is only found out when its text is
        // deciphered.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "all zero", new byte[64] },
            { "truncated", good[..(good.Length / 2)] },
            { "garbage", "这不是存档"u8.ToArray() },
            { "a text that is not a ciphered record", SaveFileContainer.Write("这不是存档!!") },
            { "a plain record without the container", "{\"lv\":3}"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_reads_as_no_record(string what, byte[] bytes)
    {
        using var folder = new PlatformFolder();
        File.WriteAllBytes(folder.SaveFile("Level"), bytes);
        using var log = Log.Capture();

        var record = folder.NewAdapter().LoadData("Level");

        Assert.Equal("", record);
        // The bad file must leave its place, or the next save would turn it into the backup.
        Assert.False(File.Exists(folder.SaveFile("Level")), what);
        var aside = Assert.Single(folder.SetAside());
        // Only the start of the name is compared, which leaves room for anything after the time
        // stamp.
        Assert.StartsWith("cjrrBvplWgce9Level.damaged-20250314092653", aside);
        // The bytes are kept unchanged, so the damaged save can still be examined or rescued
        // later.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
        Assert.Contains(log.Errors, line => line.Contains("cjrrBvplWgce9Level", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_with_a_whole_backup_reads_the_backup_and_keeps_the_damaged_file(string what, byte[] bytes)
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();
        adapter.SaveData("Level", "{\"lv\":1}", true);
        // Two saves are needed: the first becomes the backup with lv 1 and the second the main
        // file, which is then overwritten with the damaged bytes.
        adapter.SaveData("Level", "{\"lv\":2}", true);
        File.WriteAllBytes(folder.SaveFile("Level"), bytes);
        using var log = Log.Capture();

        // The recovery gives the older record; lv 2 existed only in the file that was damaged.
        Assert.Equal("{\"lv\":1}", folder.NewAdapter().LoadData("Level"));

        Assert.False(File.Exists(folder.SaveFile("Level")), what);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Path, Assert.Single(folder.SetAside()))));
        Assert.Contains(log.Errors, line => line.Contains("moved aside", StringComparison.Ordinal));
        Assert.Contains(log.Errors, line => line.Contains("recovered from its backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_backup_left_without_its_main_file_is_read_until_the_record_is_written_again()
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();
        adapter.SaveData("Level", "{\"lv\":1}", true);
        adapter.SaveData("Level", "{\"lv\":2}", true);
        // Leaves the folder with a backup alone, as if the main file had been lost between two
        // steps of a write.
        File.Delete(folder.SaveFile("Level"));

        Assert.Equal("{\"lv\":1}", folder.NewAdapter().LoadData("Level"));
        // The second read shows that using the backup does not consume it.
        Assert.Equal("{\"lv\":1}", folder.NewAdapter().LoadData("Level"));
        folder.NewAdapter().SaveData("Level", "{\"lv\":3}", true);
        // Once a new main file exists it takes precedence over the backup again.
        Assert.Equal("{\"lv\":3}", folder.NewAdapter().LoadData("Level"));
    }

    [Fact]
    public void A_damaged_file_whose_backup_is_damaged_too_reads_as_no_record_and_both_stay()
    {
        using var folder = new PlatformFolder();
        File.WriteAllBytes(folder.SaveFile("Level"), new byte[64]);
        // The two files differ in length, so the assertions below can tell the backup from the
        // main file.
        File.WriteAllBytes(AtomicFile.BackupPath(folder.SaveFile("Level")), new byte[32]);
        using var log = Log.Capture();

        Assert.Equal("", folder.NewAdapter().LoadData("Level"));

        // Only the main file is moved aside. The unreadable backup stays under its own name with
        // its bytes unchanged.
        Assert.Single(folder.SetAside());
        Assert.Equal(new byte[32], File.ReadAllBytes(AtomicFile.BackupPath(folder.SaveFile("Level"))));
        Assert.Contains(log.Errors, line => line.Contains("cannot be read either", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three records that belong to one change of day, so a half-written set would contradict
    /// itself.
    /// </summary>
    private static readonly SaveRecord[] DayGroup =
        [new("Qitiandenglu", "{\"day\":2}"), new("Feel", "{}"), new("LoginTime", "{\"preloginTime\":\"2025-03-15\"}")];

    [Fact]
    public void Records_saved_together_land_in_their_own_files_and_leave_no_group_behind()
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();

        adapter.SaveRecords(DayGroup, together: true);

        var nextStart = folder.NewAdapter();
        Assert.All(DayGroup, r => Assert.Equal(r.Data, nextStart.LoadData(r.Id)));
        // The journal must be gone after a complete group, or the next start would write these
        // records again over newer ones.
        Assert.False(File.Exists(Path.Combine(folder.Path, SaveGroupJournal.FileName)));
        // Three records leave the version at 4, one above their number.
        Assert.Equal("4", folder.ReopenPreferences().GetString(Dazevideradu.DataVersionKey));
    }

    [Fact]
    public void A_group_cut_short_after_it_was_kept_is_finished_before_the_next_start_reads_or_writes()
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();
        adapter.SaveData("Qitiandenglu", "{\"day\":1}", true);
        // Begin keeps the group on the disk but does not write the single records, which is the
        // state left by a stop right after it.
        Assert.True(new SaveGroupJournal(folder.Folder, () => PlatformFolder.Start).Begin(DayGroup));

        var nextStart = folder.NewAdapter();
        // This write comes before any read, so the adapter must finish the group first. If it did
        // so afterwards, the group's "{}" would replace the later Feel record.
        nextStart.SaveData("Feel", "{\"later\":1}", true);

        Assert.Equal("{\"day\":2}", nextStart.LoadData("Qitiandenglu"));
        Assert.Equal("{\"later\":1}", nextStart.LoadData("Feel"));
        // LoginTime was not touched after the restart, so its value can only have come from the
        // finished group.
        Assert.Equal(DayGroup[2].Data, folder.NewAdapter().LoadData("LoginTime"));
        Assert.False(File.Exists(Path.Combine(folder.Path, SaveGroupJournal.FileName)));
    }

    [Fact]
    public void A_damaged_group_is_moved_aside_and_writes_nothing()
    {
        using var folder = new PlatformFolder();
        folder.NewAdapter().SaveData("Qitiandenglu", "{\"day\":1}", true);
        // Forty zero bytes are no readable group, so nothing in them may be applied.
        File.WriteAllBytes(Path.Combine(folder.Path, SaveGroupJournal.FileName), new byte[40]);
        using var log = Log.Capture();

        // The record from before the damaged group keeps its value: a group is written as a whole
        // or not at all.
        Assert.Equal("{\"day\":1}", folder.NewAdapter().LoadData("Qitiandenglu"));

        Assert.StartsWith(SaveGroupJournal.FileName + AtomicFile.DamagedInfix, Assert.Single(folder.SetAside()));
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void The_fresh_record_written_after_a_damaged_one_leaves_the_damaged_copy_alone()
    {
        using var folder = new PlatformFolder();
        File.WriteAllBytes(folder.SaveFile("Level"), new byte[64]);
        var adapter = folder.NewAdapter();

        Assert.Equal("", adapter.LoadData("Level"));
        // The fresh save must neither reuse nor remove the file set aside by the load above.
        adapter.SaveData("Level", "{\"lv\":1}", true);

        Assert.Equal("{\"lv\":1}", adapter.LoadData("Level"));
        Assert.Equal(new byte[64], File.ReadAllBytes(Path.Combine(folder.Path, Assert.Single(folder.SetAside()))));
    }

    /// <summary>
    /// These ids hold separators or a drive prefix and would lead out of the save folder or into a
    /// subfolder. They are refused with a logged error, not an exception, so the game carries on.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("c:\\x")]
    public void A_storage_id_that_cannot_name_a_file_in_the_folder_writes_and_reads_nothing(string storageId)
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();
        using var log = Log.Capture();

        adapter.SaveData(storageId, "{}", true);

        Assert.Equal("", adapter.LoadData(storageId));
        Assert.NotEmpty(log.Errors);
        // Looks for the common prefix of the save files, so a file written under an altered name
        // would be found too.
        Assert.Empty(Directory.GetFiles(folder.Path, SaveFiles.key + "*"));
    }

    [Fact]
    public void Every_write_counts_one_more_in_the_local_data_version()
    {
        using var folder = new PlatformFolder();
        var adapter = folder.NewAdapter();

        for (int i = 0; i < 10; i++) adapter.SaveData("Currency", "{}", true);
        // A save kept from the cloud counts as well: ten and one make 11. Saving the same text
        // again also counts.
        adapter.SaveDataNoCloud("VerifyIdcard", "1");

        Assert.Equal("11", folder.ReopenPreferences().GetString(Dazevideradu.DataVersionKey));
        Assert.Equal(11, folder.NewAdapter().LoadLocalDataVersionToLong());
    }

    /// <summary>
    /// A stored 41 goes on to 43 after two writes. The other texts count as 0 and end at 2; "1e5"
    /// is among them because only plain digits are accepted, not exponents.
    /// </summary>
    [Theory]
    [InlineData("garbage", "2")]
    [InlineData("", "2")]
    [InlineData("1e5", "2")]
    [InlineData("41", "43")]
    public void A_stored_data_version_that_is_not_a_whole_number_counts_on_from_zero(string stored, string afterTwoWrites)
    {
        using var folder = new PlatformFolder();
        // Stored before the adapter exists, so the adapter meets the odd value as it would at a
        // start.
        folder.ReopenPreferences().SetString(Dazevideradu.DataVersionKey, stored);
        var adapter = folder.NewAdapter();

        adapter.SaveData("Currency", "{}", true);
        adapter.SaveData("Bag", "{}", true);

        // An unreadable version must not stop the records themselves from being saved.
        Assert.Equal("{}", adapter.LoadData("Bag"));
        Assert.Equal(afterTwoWrites, folder.ReopenPreferences().GetString(Dazevideradu.DataVersionKey));
    }
}
