/*
 * Hands the caller a WebRequest at once while the transfer runs on the thread pool. The public
 * methods differ only in the message they build; all go through Send, which checks the address,
 * builds the message on the caller's thread and starts the task. The outcome is posted to the
 * MainThreadQueue, so the request settles when that queue is drained. A bad address or a message
 * that cannot be built fails the request before it is returned.
 */
using System.Net.Http.Headers;
using Quillrun.Engine.Core;
using Quillrun.Engine.Services;

namespace Quillrun.Desktop.Services;

/// <summary>HTTP through HttpClient; requests run in the background and complete on the game's thread at the next frame.</summary>
public sealed class DesktopHttp : IHttp
{
    /// <summary>
    /// Largest reply taken: a cloud copy is at most 512 KB and a board of a hundred rows a few;
    /// a server that sends more (broken, or hostile) fails the request instead of filling the memory.
    /// </summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    /// <summary>
    /// SendAsync buffers the whole body by default, so the time limit and the size cap both cover
    /// the body; exceeding either throws and ends in Fail.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MaxReplyBytes };
    private readonly MainThreadQueue _main;

    public DesktopHttp(MainThreadQueue main) { _main = main; }

    public WebRequest Get(string url) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url));
    public WebRequest Download(string url) => Download(url, null);

    public WebRequest Download(string url, IReadOnlyDictionary<string, string> headers)
        => Send(url, () => WithHeaders(new HttpRequestMessage(HttpMethod.Get, url), headers));

    public WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content)
        => Upload(url, fields, fileField, fileName, content, null);

    public WebRequest Upload(string url, IReadOnlyDictionary<string, string> fields, string fileField, string fileName, byte[] content, IReadOnlyDictionary<string, string> headers) =>
        Send(url, () =>
        {
            var form = new MultipartFormDataContent();
            if (fields != null)
                foreach (var kv in fields) form.Add(new StringContent(kv.Value ?? ""), kv.Key);
            // The array is wrapped, not copied: the caller must leave it unchanged until the
            // request settles.
            var file = new ByteArrayContent(content ?? Array.Empty<byte>());
            file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            form.Add(file, fileField ?? "file", fileName ?? "file");
            return WithHeaders(new HttpRequestMessage(HttpMethod.Post, url) { Content = form }, headers);
        });

    private static HttpRequestMessage WithHeaders(HttpRequestMessage message, IReadOnlyDictionary<string, string> headers)
    {
        // Unvalidated adding accepts unusual values, but a content header such as Content-Type is
        // refused here without an error.
        if (headers != null)
            foreach (var (name, value) in headers)
                if (value != null) message.Headers.TryAddWithoutValidation(name, value);
        return message;
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage reply)
    {
        // .NET keeps content headers apart from the rest, so both sets are merged; a header sent
        // twice as a and b reads "a, b".
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in reply.Headers) headers[h.Key.ToLowerInvariant()] = string.Join(", ", h.Value);
        foreach (var h in reply.Content.Headers) headers[h.Key.ToLowerInvariant()] = string.Join(", ", h.Value);
        return headers;
    }

    private WebRequest Send(string url, Func<HttpRequestMessage> make)
    {
        var request = new WebRequest();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Fail("not an http address");
            return request;
        }
        HttpRequestMessage message;
        // make can throw, for instance on a blank form field name.
        try { message = make(); }
        catch (Exception e) { request.Fail(e.Message); return request; }
        _ = Task.Run(async () =>
        {
            try
            {
                using var reply = await Client.SendAsync(message).ConfigureAwait(false);
                var bytes = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                if (reply.IsSuccessStatusCode)
                {
                    // Copied out now, because reply may be disposed before the queue runs the
                    // callback.
                    var headers = HeadersOf(reply);
                    _main.Post(() => request.Complete(bytes, headers));
                }
                else _main.Post(() => request.Fail($"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}"));
            }
            catch (Exception e)
            {
                // No cancellation token is passed, so a cancelled task means the client's 30
                // seconds ran out.
                var why = e is TaskCanceledException ? "timed out" : e.Message;
                _main.Post(() => request.Fail(why));
            }
            finally { message.Dispose(); }
        });
        return request;
    }
}
