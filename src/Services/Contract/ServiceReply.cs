namespace Services.Contract;

/// <summary>A service's answer: a status and a body text. <see cref="Refused"/> stands for a connection that was dropped.</summary>
public sealed record ServiceReply(int Status, string Body, string ContentType = ServiceRequest.JsonType)
{
    public static ServiceReply Json(string body) => new(200, body);

    public static ServiceReply NotFound() => new(404, "{\"code\":404}");

    public static ServiceReply BadRequest(string why) => new(400, "{\"code\":400,\"msg\":\"" + why + "\"}");

    /// <summary>No answer at all: the connection is dropped.</summary>
    public bool Refused { get; init; }

    /// <summary>How long the answer is held back.</summary>
    public TimeSpan Delay { get; init; }

    public bool IsSuccess => !Refused && Status is >= 200 and < 300;
}
