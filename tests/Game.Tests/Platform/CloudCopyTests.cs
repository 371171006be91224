/*
 * Checks when the platform adapter uploads the player's records to the cloud and what the request
 * holds. Each test brings the adapter to a certain state through SwitchCloudOn, SdkInit and
 * GameEnterOk, queues records with SaveData and then calls SaveCloudCacahe. The fake transport
 * keeps the requests, so a test can tell a record still waiting in waitToSaveCloudDic from one
 * that was posted. The snapshot comes from TwoRecords, which stands behind PlatformLinks.Records.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Hosts;
using Game.Platform;

namespace Game.Tests.Platform;

[Collection(PlatformCollection.Name)]
public sealed class CloudCopyTests : IDisposable
{
    private readonly PlatformFolder _folder = new();
    private readonly Dazevideradu _adapter;
    private readonly FakeTransport _transport;

    public CloudCopyTests()
    {
        _adapter = _folder.NewAdapter();
        PlatformMgr.Install(_adapter);
        var host = new HeadlessHost();
        _transport = new FakeTransport(host.World.MainThread);
        host.World.Scenes.ActiveScene.CreateRoot("PlatformAddin").AddComponent<PlatformAddin>().Transport = _transport;
        PlatformLinks.Records = new TwoRecords();
    }

    /// <summary>
    /// The links and the installed adapter are process-wide, so both are put back or the next test
    /// class would meet this one's.
    /// </summary>
    public void Dispose()
    {
        _folder.Dispose();
        PlatformLinks.Reset();
        PlatformMgr.Install(new SDKBass());
    }

    /// <summary>
    /// Everything but SwitchCloudOn is done here, so the switch alone accounts for the empty queue.
    /// </summary>
    [Fact]
    public void With_the_cloud_copy_switched_off_nothing_is_queued_or_posted()
    {
        _adapter.SdkInit();
        _adapter.GameEnterOk();
        _adapter.SaveData("Currency", "{}", true);

        _adapter.SaveCloudCacahe(false);

        Assert.True(_adapter.IsReady());
        Assert.Empty(_adapter.waitToSaveCloudDic);
        Assert.Empty(_transport.Requests);
    }

    [Fact]
    public void Before_game_entry_the_upload_waits()
    {
        using var log = Log.Capture();
        SwitchCloudOn();
        _adapter.SaveData("Currency", "{}", true);

        _adapter.SaveCloudCacahe(false);

        Assert.True(log.Contains("SaveCloudCacahe !isEnterGameScene"));
        // The record stays queued, so a later call can still upload it after game entry.
        Assert.Single(_adapter.waitToSaveCloudDic);
        Assert.Empty(_transport.Requests);
    }

    [Fact]
    public void The_upload_posts_every_record_and_the_data_version_as_one_event()
    {
        SwitchCloudOn();
        _adapter.SdkInit();
        _adapter.GameEnterOk();
        _adapter.SaveData("Currency", "{\"a\":1}", true);
        _adapter.SaveData("Bag", "{}", false);

        _adapter.SaveCloudCacahe(false);
        // The first call empties the queue, so the second finds nothing to send and only one
        // request goes out.
        _adapter.SaveCloudCacahe(false);

        var request = Assert.Single(_transport.Requests);
        Assert.Equal("http://backend.test/api/v1/vidudo/event", request.Url);
        var fields = request.Fields!;
        Assert.Equal(
            ["appkey", "uuid", "app_channel", "app_init_channel", "app_version", "os_type", "event_time", "install_time",
             "openid", "android_id", "oaid", "scene_id", "event_id", "event_param", "duration"],
            fields.Select(f => f.Key));
        var form = fields.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal("userData", form["event_id"]);
        Assert.Equal("2025-03-14 09:26:53", form["event_time"]);
        Assert.Equal(form["android_id"], form["openid"]);
        Assert.Equal(_adapter.GetPlatformOpenId(), form["android_id"]);
        // The records are nested text: event_param is JSON whose userData is a string of JSON, and
        // each record inside is again a string. Hence the two Parse calls.
        var snapshot = JsonNode.Parse(JsonNode.Parse(form["event_param"])!["userData"]!.GetValue<string>())!.AsObject();
        // Level was never given to SaveData, so finding it shows that the upload takes all records
        // from PlatformLinks.Records and not just the queued ones.
        Assert.Equal("{\"lv\":4}", snapshot["Level"]!.GetValue<string>());
        Assert.Equal("3", snapshot["wx_data_version"]!.GetValue<string>());
        // The transport has not answered, so sending empties the queue, not the reply.
        Assert.Empty(_adapter.waitToSaveCloudDic);
    }

    [Fact]
    public void Without_a_device_id_the_upload_sends_nothing()
    {
        // SdkInit is not called, which leaves the adapter without a device id although the switch
        // is on and the game is entered.
        SwitchCloudOn();
        _adapter.GameEnterOk();
        _adapter.SaveData("Currency", "{}", true);

        _adapter.SaveCloudCacahe(false);

        Assert.Empty(_transport.Requests);
    }

    private void SwitchCloudOn()
    {
        _adapter.isUseBiData = true;
        _adapter.isLoadCloudOK = true;
    }

    private sealed class TwoRecords : IPlayerRecords
    {
        public void ClearData() { }

        /// <summary>
        /// A new object for each call, so a key the caller adds, such as wx_data_version, does not
        /// carry over.
        /// </summary>
        public JsonObject GetAllJsonData() => new() { ["Currency"] = "{\"a\":1}", ["Level"] = "{\"lv\":4}" };
    }
}
