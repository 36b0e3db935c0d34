using System.Text;

namespace Services.Http;

/// <summary>
/// Calls named functions of an HTTP service: POST of a JSON body to the base address followed by the function name, with a
/// time limit. Never throws for a failed call: <see cref="FunctionReply.IsNetworkError"/> says no answer came.
/// </summary>
public sealed class FunctionClient : IDisposable
{
    /// <summary>The time limit when none is given.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Largest body read back; a longer answer counts as a network error.</summary>
    public const int MaxReplyBytes = 1 << 20;

    private readonly HttpClient _http;

    /// <summary>A client for the service at <paramref name="baseAddress"/> (http or https, ending in "/").</summary>
    public FunctionClient(Uri baseAddress, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        if (!baseAddress.IsAbsoluteUri || (baseAddress.Scheme != Uri.UriSchemeHttp && baseAddress.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"the service address must be an absolute http or https address, not '{baseAddress}'", nameof(baseAddress));
        BaseAddress = baseAddress.AbsoluteUri.EndsWith('/') ? baseAddress : new Uri(baseAddress.AbsoluteUri + "/");
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = timeout ?? DefaultTimeout;
        _http.MaxResponseContentBufferSize = MaxReplyBytes;
    }

    /// <summary>The base address every function name is appended to.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Posts <paramref name="json"/> to the function; the task never faults.</summary>
    public async Task<FunctionReply> CallAsync(string function, string json, CancellationToken cancel = default)
    {
        if (string.IsNullOrEmpty(function) || !function.All(char.IsAsciiLetterOrDigit))
            throw new ArgumentException($"a function name is letters and digits only, not '{function}'", nameof(function));
        try
        {
            using var content = new StringContent(json, Encoding.UTF8, "application/json");
            using var answer = await _http.PostAsync(new Uri(BaseAddress, function), content, cancel).ConfigureAwait(false);
            var body = await answer.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            return new FunctionReply(false, (int)answer.StatusCode, body);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return new FunctionReply(true, 0, "");
        }
    }

    /// <inheritdoc />
    public void Dispose() => _http.Dispose();
}
