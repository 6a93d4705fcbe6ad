namespace Quobb.Client;

/// <summary>The headers that keep proxies from answering with an old copy.</summary>
public static class NoCache
{
    public static IReadOnlyList<(string name, string value)> Headers { get; } =
    [("Cache-Control", "max-age=0, no-cache, no-store"), ("Pragma", "no-cache")];

    public static HttpTransfer WithoutCaching(this HttpTransfer request)
    {
        foreach (var (name, value) in Headers)
        {
            request.Headers[name] = value;
        }

        return request;
    }
}
