/*
 * Checks what the publisher writes to its SQLite file by posting requests and then either
 * reopening the services on that file or reading its raw bytes. Requests go straight to the
 * service host, without HTTP, so bodies must already be form-encoded.
 */
using Microsoft.Data.Sqlite;
using Services.Contract;
using Services.Hosting;
using Services.Publisher;

namespace Game.Tests.Services;

/// <summary>The publisher's state in its SQLite file: kept across starts, in write-ahead mode, and without personal data.</summary>
public sealed class PublisherStoreTests : IDisposable
{
    private readonly ServicesFolder _services = new();

    public void Dispose() => _services.Dispose();

    private ServiceReply Post(ServiceHost host, string path, string body) =>
        host.Answer(new ServiceRequest("POST", path, "", body, ServiceRequest.FormType));

    [Fact]
    public void EventsAndIdentityAnswersSurviveTheNextStartInOrder()
    {
        Post(_services.Host, PublisherService.EventPath, "event_id=_tv_app_open&openid=a1");
        Post(_services.Host, PublisherService.EventPath, "event_id=userData&openid=a1&event_param=" + Uri.EscapeDataString("{\"userData\":\"{\\\"Bag\\\":\\\"{}\\\"}\"}"));
        Post(_services.Host, PublisherService.VerifyPath, "realName=%E5%BC%A0%E4%B8%89&cardNo=11010519491231002X");

        var again = _services.Reopen();

        Assert.Equal(["_tv_app_open", "userData"], again.Publisher.Store.Events().Select(e => e.EventId));
        var answer = Assert.Single(again.Publisher.Store.IdentityAnswers());
        Assert.Equal((0, true), (answer.ErrorCode, answer.IsOk));
        var cloud = again.Host.Answer(new ServiceRequest("GET", PublisherService.UserDataPath, "?appkey=k&openid=a1"));
        Assert.Equal("{\"code\":200,\"data\":{\"data\":\"{\\u0022Bag\\u0022:\\u0022{}\\u0022}\"}}", cloud.Body);
    }

    [Fact]
    public void TheFileIsInWriteAheadModeAndHoldsNoNameOrCardNumber()
    {
        Post(_services.Host, PublisherService.VerifyPath, "realName=%E5%BC%A0%E4%B8%89&cardNo=11010519491231002X");

        using var connection = new SqliteConnection("Data Source=" + _services.Set.Database.Path);
        connection.Open();
        using var mode = connection.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
        connection.Close();
        // Closing a pooled connection keeps its file handle open; clearing the pools releases it
        // before the file is read.
        SqliteConnection.ClearAllPools();
        // Recent commits may still be in the write-ahead log and not in the main file, so both are
        // searched.
        var bytes = File.ReadAllBytes(_services.Set.Database.Path).Concat(WalBytes()).ToArray();
        Assert.Equal(-1, IndexOf(bytes, "11010519491231002X"u8.ToArray()));
        Assert.Equal(-1, IndexOf(bytes, "张三"u8.ToArray()));
    }

    private byte[] WalBytes()
    {
        var wal = _services.Set.Database.Path + "-wal";
        return File.Exists(wal) ? File.ReadAllBytes(wal) : [];
    }

    /// <summary>
    /// Gives -1 when the bytes do not occur. The needles are UTF-8, to match text as it would lie
    /// in the file.
    /// </summary>
    private static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);
}
