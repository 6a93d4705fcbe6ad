/*
 * Carries out one request and turns whatever happens into a Reply. ExchangeAsync builds the
 * request from the transfer's properties, sends it through the gateway and passes the response to
 * ReceiveAsync, which reads the whole body before it judges the status or stores a download. While
 * this runs, _isUploaded and _downloadProgress report to the polling side; the outcome itself is
 * the task's result.
 */
using System.Buffers;

namespace Quobb.Engine;

// Everything here runs off the main thread.
public sealed partial class HttpTransfer
{
    private const int ChunkSize = 16 * 1024;

    private async Task<Reply> ExchangeAsync(HttpGateway gateway, BackgroundWork work, Silence silence)
    {
        // Takes over the silence that Send started. Being declared first, it is disposed last,
        // after the linked source that listens to its token.
        using var ended = silence;
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(
            silence.Token,
            gateway.Closing,
            _cancellation.Token
        );
        using var winding = work.CountStopping(stop.Token);
        try
        {
            using var request = BuildRequest();
            using var response = await gateway.SendAsync(request, stop.Token);
            _isUploaded = true;
            silence.Heard();
            return await ReceiveAsync(response, silence, stop.Token);
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
            // The silence is asked first, so a timeout wins over a cancellation that comes at the
            // same moment.
            var reason = silence.HasLasted
                ? silence.Describe(hasReplyBegun: _isUploaded)
                : "The request was cancelled.";
            return Reply.Failure(HttpOutcome.ConnectionError, reason);
        }
        catch (Exception exception)
        {
            return Reply.Failure(HttpOutcome.ConnectionError, exception.Message);
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(Method, new Uri(Address, UriKind.Absolute));
        request.Content = Upload is null ? null : new ByteArrayContent(Upload);
        foreach (var (name, value) in Headers)
        {
            // The request's collection refuses headers that describe content, such as
            // Content-Type, so they go to the body's; without a body they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    private async Task<Reply> ReceiveAsync(
        HttpResponseMessage response,
        Silence silence,
        CancellationToken cancellation
    )
    {
        var status = (int)response.StatusCode;
        var body = await ReadBodyAsync(response.Content, silence, cancellation);
        // An error reply keeps its body in memory and leaves DownloadPath untouched, even for a
        // download.
        if (status >= 400)
        {
            return new Reply(HttpOutcome.StatusError, status, body, $"HTTP {status} {response.ReasonPhrase}");
        }

        return DownloadPath is null ? new Reply(HttpOutcome.Success, status, body, null) : Store(status, body);
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, Silence silence, CancellationToken cancellation)
    {
        var body = new ArrayBufferWriter<byte>();
        var length = content.Headers.ContentLength ?? 0;
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        while (await stream.ReadAsync(body.GetMemory(ChunkSize), cancellation) is > 0 and var count)
        {
            body.Advance(count);
            silence.Heard();
            // With 16384 of 65536 bytes this is 0.25. Without a stated length it stays 0 until the
            // transfer succeeds.
            _downloadProgress = length > 0 ? Maths.Clamp01((float)body.WrittenCount / length) : 0f;
        }

        return body.WrittenSpan.ToArray();
    }

    private Reply Store(int status, byte[] body)
    {
        try
        {
            AtomicFile.Write(DownloadPath!, body);
            return new Reply(HttpOutcome.Success, status, [], null);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            // Other exceptions pass on to ExchangeAsync and end as a ConnectionError.
            return new Reply(HttpOutcome.DataError, status, [], exception.Message);
        }
    }
}
