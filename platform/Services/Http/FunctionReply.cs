namespace Services.Http;

/// <summary>
/// The outcome of one function call: <see cref="IsNetworkError"/> when no answer came (no connection, refused, timed out);
/// otherwise the HTTP status and the whole body as text.
/// </summary>
public sealed record FunctionReply(bool IsNetworkError, int StatusCode, string Body)
{
    /// <summary>True for a 2xx answer.</summary>
    public bool IsSuccessStatus => !IsNetworkError && StatusCode is >= 200 and < 300;
}
