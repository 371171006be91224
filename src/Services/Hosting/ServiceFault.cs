namespace Services.Hosting;

/// <summary>The ways a path can be made to fail, for tests of the callers' failure branches.</summary>
public enum ServiceFault
{
    None,
    /// <summary>Status 500 with a small JSON body.</summary>
    ServerError,
    /// <summary>The connection is dropped without an answer.</summary>
    Refused,
    /// <summary>The real answer, held back for the fault's delay.</summary>
    Delay,
    /// <summary>Status 200 with no body at all.</summary>
    EmptyBody,
    /// <summary>Status 200 with the body "{}".</summary>
    EmptyObject,
    /// <summary>Status 200 with a body that is not JSON.</summary>
    NotJson,
    /// <summary>Status 200 with {"code":200,"data":null}.</summary>
    DataNull,
}
