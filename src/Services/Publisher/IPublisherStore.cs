namespace Services.Publisher;

/// <summary>Where the publisher backend keeps its state; a larger deployment would put a server database here.</summary>
public interface IPublisherStore
{
    void AddEvent(PublishedEvent published);

    /// <summary>Every event in the order received; only those of one id when given.</summary>
    IReadOnlyList<PublishedEvent> Events(string? eventId = null);

    /// <summary>The newest "userData" event's parameter of an openid; null when there is none.</summary>
    string? LatestUserData(string openid);

    void AddIdentityAnswer(IdentityAnswer answer);

    IReadOnlyList<IdentityAnswer> IdentityAnswers();
}
