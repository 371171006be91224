/*
 * Tests the registry of player data modules as a whole: build and check order, debounced saving,
 * restarts, damaged records, the snapshot and the wipe. World.Build registers the modules and
 * leaves the start-up checks to data.CtorLastCheck, while World.Start yields a registry that has
 * been through them. Fake modules log to World.Calls, which shows order; built ones are judged by
 * their records. The damage and wipe tests share WriteMarkedRecords, which saves known values, and
 * Mark, which reads them back for comparison with IntactMark or FreshMark.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Data;

[Collection(PlayerDataCollection.Name)]
public sealed class RegistryTests : DataTest
{
    [Fact]
    public void A_first_start_writes_every_module_file_once_the_debounce_has_passed()
    {
        var data = World.Build();
        var ids = data.Modules.Select(m => m.GetId().ToString()).ToArray();

        // The debounce adds up elapsed time: 0.05 is too short for a write, and 0.05 + 0.06 = 0.11
        // is enough.
        PlatformMgr.Instance().UpdateSaveCache(0.05f);
        Assert.Empty(World.Storage.Files);

        PlatformMgr.Instance().UpdateSaveCache(0.06f);
        Assert.Equal(ids.Order(), World.Storage.Files.Keys.Order());
        foreach (var module in data.Modules)
            Assert.Equal(module.GetCurData(), World.Storage.Files[module.GetId().ToString()]);
    }

    [Fact]
    public void Modules_are_built_and_checked_in_registration_order_login_time_and_currency_checked_first()
    {
        var data = World.Start(DataWorld.Unbuilt);

        Assert.Equal(ModuleOrder.Slots.Select(s => s.Id), data.Modules.Select(m => m.GetId()));
        // Fakes are what logs calls, so modules with a Create function are absent here; the fakes
        // must follow the slot order.
        var checkedFakes = World.Calls.Where(c => c.EndsWith(".CtorLastCheck")).ToArray();
        var unbuilt = ModuleOrder.Slots.Where(s => s.Create == null).Select(s => s.Id + ".CtorLastCheck");
        Assert.Equal(unbuilt, checkedFakes);
        Assert.True(data.isAllReady);
    }

    [Fact]
    public void A_module_whose_check_throws_leaves_the_other_checks_and_the_ready_flag()
    {
        var data = World.Build(DataWorld.UnbuiltAnd(DataEnum.Level, DataEnum.WuLinDaHui));
        // Level's check throws, yet WuLinDaHui's must still run; the exception may surface only as
        // a logged error that names the module.
        World.Fake(DataEnum.Level).ThrowOnCheck = true;
        using var log = Log.Capture();

        data.CtorLastCheck();

        Assert.Contains(log.Errors, e => e.Contains("Level.CtorLastCheck"));
        Assert.Contains("WuLinDaHui.CtorLastCheck", World.Calls);
        Assert.True(data.isAllReady);
    }

    [Fact]
    public void A_grant_and_a_spend_survive_a_restart()
    {
        World.Start();
        var currency = PlayerData.GetCurrency();
        currency.AddValue(ItemTables.RedSword, 3, true);
        currency.AddValue(CurrencyEnum.YinLiang, 1000, true);
        currency.SubValue(ItemTables.RedSword, 1, true);
        currency.SubValue(CurrencyEnum.YinLiang, 300, true);
        // The balances should be 1000 - 300 = 700 silver and 3 - 1 = 2 swords; comparing the full
        // text also catches a change in fields those two values do not show.
        var before = currency.GetCurData();
        World.Flush();

        World.Start();
        var restarted = PlayerData.GetCurrency();

        Assert.Equal(700, restarted.GetValue(CurrencyEnum.YinLiang));
        Assert.Equal(2, restarted.GetValue(ItemTables.RedSword));
        Assert.Equal(before, restarted.GetCurData());
    }

    /// <summary>
    /// Covers text that is cut short or not JSON, valid JSON of the wrong shape, and fields of the
    /// wrong type, such as 1.5 for a whole count.
    /// </summary>
    public static TheoryData<DataEnum, string> DamagedRecords => new()
    {
        { DataEnum.Currency, "{\"data\":[{\"configId\":1," },
        { DataEnum.Currency, "[]" },
        { DataEnum.Currency, "{\"data\":5}" },
        { DataEnum.Currency, "{\"data\":[1,2]}" },
        { DataEnum.Currency, "{\"index\":\"eight\"}" },
        { DataEnum.Setup, "not json" },
        { DataEnum.Setup, "{\"music\":\"off\"}" },
        { DataEnum.AdsFinishData, "{\"Cnt\":1.5}" },
        { DataEnum.LoginTime, "{\"curTime\":7}" },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_restarts_its_module_from_the_default_keeps_the_text_and_leaves_the_others(DataEnum damaged, string text)
    {
        WriteMarkedRecords();
        World.Storage.Files[damaged.ToString()] = text;
        // An hour on, a fresh login time (Now) differs from the saved heartbeat at one minute, so
        // the marks can tell a reset from a loaded record.
        World.Now = Monday.AddHours(1);
        using var log = Log.Capture();

        var data = World.Start();

        Assert.Contains(log.Errors, e => e.Contains(damaged.ToString()));
        // The rejected text must survive under a separate key that begins with the module's id and
        // _damaged_.
        Assert.Contains(World.Storage.Files, f => f.Key.StartsWith(damaged + "_damaged_") && f.Value == text);
        foreach (var id in MarkedModules)
            Assert.Equal(id == damaged ? FreshMark(id) : IntactMark(id), Mark(id));
    }

    [Fact]
    public void Ids_that_are_not_registered_are_refused_and_registering_twice_is_an_error()
    {
        var data = World.Build();

        Assert.Throws<KeyNotFoundException>(() => data.GetDataForId(DataEnum.AdsCntBuy));
        Assert.Throws<ArgumentException>(() => data.AddData(new Setup()));
    }

    [Fact]
    public void Unlock_counts_reach_the_counters_once_they_are_registered()
    {
        World.Build();
        // No Xianzhi counter is there to take the count, so the call must pass without an
        // exception. The count is not replayed either: the second build logs a single call.
        PlayerData.FinishiXianzhi(XianZhiEnum.ShareCnt, 1);
        Assert.Empty(World.Calls);

        World.Build(id => id == DataEnum.Xianzhi);
        PlayerData.FinishiXianzhi(XianZhiEnum.ShareCnt, 1);
        Assert.Equal(["Xianzhi.FinishValue(ShareCnt,1)"], World.Calls);
    }

    [Fact]
    public void The_game_tick_waits_for_the_start_up_checks_then_pays_out_before_the_art_check()
    {
        var data = World.Build(DataWorld.UnbuiltAnd(DataEnum.WuXue, DataEnum.Fangshi));
        // Build has not run the checks, so this tick must do neither the payout nor the art check.
        data.TimeSToCall();
        Assert.DoesNotContain(World.Calls, c => c.Contains("Award") || c.Contains("Dirty"));

        data.CtorLastCheck();
        World.Calls.Clear();
        data.TimeSToCall();
        Assert.Equal(["Fangshi.GetAwardFromTime", "WuXue.CheckUpgradeDirty"], World.Calls);
    }

    [Fact]
    public void The_snapshot_holds_every_record_as_text_in_registration_order()
    {
        var data = World.Start();
        PlayerData.GetCurrency().AddValue(CurrencyEnum.ShengWang, 12, true);

        var snapshot = data.GetAllJsonData();

        Assert.Equal(data.Modules.Select(m => m.GetId().ToString()), snapshot.Select(m => m.Key));
        foreach (var module in data.Modules)
        {
            // Each value is a JSON string holding the record's text, not a nested object, so it is
            // read as a string and parsed separately.
            var text = snapshot[module.GetId().ToString()]!.GetValue<string>();
            Assert.Equal(module.GetCurData(), text);
            using var _ = JsonDocument.Parse(text);
        }
    }

    [Fact]
    public void A_wipe_resets_every_record_marks_it_and_reloads_the_loading_scene()
    {
        WriteMarkedRecords();
        World.Now = Monday.AddHours(1);
        var data = World.Start(DataWorld.Unbuilt);
        World.Calls.Clear();

        data.ClearData();
        World.Flush();

        Assert.Equal("", World.Storage.Files[PlayerData.EnterCntStorageId]);
        Assert.Equal(["guide step 0", "scene " + PlayerData.EnterSceneName], World.Views.Shown);
        Assert.Equal(ModuleOrder.Slots.Where(s => s.Create == null).Select(s => s.Id + ".InitData"), World.Calls);
        foreach (var id in MarkedModules)
            Assert.Equal(FreshMark(id), Mark(id));
        var currency = PlayerData.GetCurrency();
        // The wiped record holds 8 currency rows again; adding silver must raise an existing row,
        // not append a ninth.
        Assert.Equal(8, currency.GetItemsWithType(EBagItemType.Currency)!.Count);
        currency.AddValue(CurrencyEnum.YinLiang, 5, true);
        Assert.Equal(8, currency.GetAllItems().Count);
    }

    // Each built module with a value a run changes, read back the same way in every test.
    private static readonly DataEnum[] MarkedModules = [DataEnum.Currency, DataEnum.Setup, DataEnum.AdsFinishData, DataEnum.LoginTime];

    private static readonly DateTime Heartbeat = Monday.AddMinutes(1);

    /// <summary>A first run that leaves 500 silver, the music off, two watched videos and a heartbeat a minute in.</summary>
    private void WriteMarkedRecords()
    {
        var data = World.Start();
        PlayerData.GetCurrency().AddValue(CurrencyEnum.YinLiang, 500, true);
        PlayerData.GetDataForId<Setup>(DataEnum.Setup).SetMuisc(false);
        var ads = PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData);
        ads.PlayAds(() => { }, "a", "b");
        ads.PlayAds(() => { }, "a", "b");
        // Moves the clock to exactly Heartbeat, whatever the start time, before the last online
        // time is stamped.
        World.Pass(Heartbeat - World.Now);
        PlayerData.GetDataForId<LoginTime>(DataEnum.LoginTime).RefreshLastOnlineTime();
        World.Flush();
    }

    /// <summary>
    /// Renders one telling value per module as text, so modules of different kinds fit the same
    /// assertion. A module added to MarkedModules needs an arm here, or this throws; it also needs
    /// one in IntactMark and FreshMark, whose default arms return a login time.
    /// </summary>
    private static string Mark(DataEnum id) => id switch
    {
        DataEnum.Currency => PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang).ToString(CultureInfo.InvariantCulture),
        DataEnum.Setup => PlayerData.GetDataForId<Setup>(id).IsMuisc().ToString(),
        DataEnum.AdsFinishData => PlayerData.GetDataForId<AdsFinishData>(id).GetCnt().ToString(CultureInfo.InvariantCulture),
        DataEnum.LoginTime => GameClockText.Format(PlayerData.GetDataForId<LoginTime>(id).GetLastOnlineTime()),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    private static string IntactMark(DataEnum id) => id switch
    {
        DataEnum.Currency => "500",
        DataEnum.Setup => "False",
        DataEnum.AdsFinishData => "2",
        _ => GameClockText.Format(Heartbeat),
    };

    /// <summary>
    /// Values of a first start: no silver, music on, no videos. The login time follows the clock,
    /// so a test must set World.Now before the reset and leave it there until it compares.
    /// </summary>
    private string FreshMark(DataEnum id) => id switch
    {
        DataEnum.Currency => "0",
        DataEnum.Setup => "True",
        DataEnum.AdsFinishData => "0",
        _ => GameClockText.Format(World.Now),
    };
}
