namespace Quobb.Client;

/// <summary>Assets on their way from archives, each named as "archive:asset".</summary>
internal sealed class PendingAssets<T>
    where T : class
{
    private readonly List<BundleManager.BundleRequest> m_requests = [];

    public bool isLoading => m_requests.Count > 0;

    /// <summary>An asset whose archive is not open is left out.</summary>
    public void Request(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (BundleManager.LoadVariantAsync<T>(name) is { } request)
            {
                m_requests.Add(request);
            }
        }
    }

    /// <summary>Takes the first request that has finished. It may have found nothing.</summary>
    public bool TryTake(out T? asset)
    {
        var index = m_requests.FindIndex(static request => request.isDone);
        asset = index < 0 ? null : m_requests[index].asset as T;
        if (index >= 0)
        {
            m_requests.RemoveAt(index);
        }

        return index >= 0;
    }
}
