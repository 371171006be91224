/*
 * Answers the publisher paths listed in Routes, taking the time from the injected clock and
 * keeping lasting state in the store. The cloud copy has no storage of its own: the game posts it
 * as a "userData" event through PostEvent, and UserData digs it out of the newest such event for
 * an openid. Replies that carry data are wrapped by Ok.
 */
using System.Text.Json.Nodes;
using Services.Contract;

namespace Services.Publisher;

/// <summary>
/// The publisher backend: analytics events, the real-name rule, server time, identity checks and
/// the cloud copy's download. Real-name verification is waived unless <see cref="RealNameRequired"/>.
/// </summary>
public sealed class PublisherService : IService
{
    public const string EventPath = "/api/v1/vidudo/event";
    public const string RealNamePath = "/api/v1/ad/csj";
    public const string ServerTimePath = "/api/v1/vidudo/configV3";
    public const string VerifyPath = "/api/v1/VerifyIdcard";
    public const string UserDataPath = "/api/v1/vidudo/getUserData";
    public const string Platform = "desktop";

    private readonly IPublisherStore _store;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Volatile so that a flip on one thread is seen by requests on others; the real-name route
    /// reads it on each call, so the next answer already follows it.
    /// </summary>
    private volatile bool _realNameRequired;

    public PublisherService(IPublisherStore store, TimeProvider clock, bool realNameRequired = false)
    {
        _store = store;
        _clock = clock;
        _realNameRequired = realNameRequired;
    }

    public IPublisherStore Store => _store;

    /// <summary>The switch a tester flips to see the real-name screen.</summary>
    public bool RealNameRequired
    {
        get => _realNameRequired;
        set => _realNameRequired = value;
    }

    /// <summary>
    /// Only VerifyPath is sensitive, because its form holds a name and a card number, whose values
    /// the request log must mask.
    /// </summary>
    public IEnumerable<ServiceRoute> Routes =>
    [
        new("POST", EventPath, PostEvent),
        new("GET", RealNamePath, _ => Ok(new JsonObject { ["is"] = RealNameRequired ? "1" : "0" })),
        new("GET", ServerTimePath, _ => Ok(new JsonObject { ["time"] = _clock.GetUtcNow().ToUnixTimeSeconds(), ["platform"] = Platform })),
        new("POST", VerifyPath, Verify, Sensitive: true),
        new("GET", UserDataPath, UserData),
    ];

    private ServiceReply PostEvent(ServiceRequest request)
    {
        // FormFields is empty when the content type is not a form, so such a post is still stored,
        // as an event without fields.
        _store.AddEvent(new PublishedEvent(_clock.GetUtcNow(), request.FormFields));
        return ServiceReply.Json("{\"code\":200}");
    }

    private ServiceReply Verify(ServiceRequest request)
    {
        // Age depends on the local calendar day, while the stored time of the check is UTC.
        var today = DateOnly.FromDateTime(_clock.GetLocalNow().DateTime);
        var verdict = IdCardRule.Check(request.FormValue("realName"), request.FormValue("cardNo"), today);
        // Malformed gives code 1 and not ok, Minor 0 and not ok, Adult 0 and ok.
        var answer = new IdentityAnswer(_clock.GetUtcNow(), verdict == IdCardRule.Verdict.Malformed ? 1 : 0, verdict == IdCardRule.Verdict.Adult);
        _store.AddIdentityAnswer(answer);
        return Ok(new JsonObject
        {
            ["error_code"] = answer.ErrorCode,
            ["reason"] = verdict.ToString().ToLowerInvariant(),
            ["result"] = new JsonObject { ["isok"] = answer.IsOk },
        });
    }

    private ServiceReply UserData(ServiceRequest request)
    {
        var param = _store.LatestUserData(request.QueryValue("openid"));
        // The miss is told by the code in the body; the HTTP status stays 200.
        if (InnerUserData(param) is not { } inner) return ServiceReply.Json("{\"code\":404,\"data\":null}");
        return Ok(new JsonObject { ["data"] = inner });
    }

    private static string? InnerUserData(string? param)
    {
        if (param == null) return null;
        // The parameter is itself JSON text: {"userData":"abc"} gives "abc". Empty or broken JSON,
        // a missing member or a value that is not a string gives null.
        try { return (JsonNode.Parse(param) as JsonObject)?["userData"] is JsonValue value && value.TryGetValue(out string? text) ? text : null; }
        catch (System.Text.Json.JsonException) { return null; }
    }

    private static ServiceReply Ok(JsonObject data) =>
        ServiceReply.Json(new JsonObject { ["code"] = 200, ["data"] = data }.ToJsonString());

}
