using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>An analytics service on this machine: each call becomes a line with the time, its name and the values as JSON.</summary>
public sealed class LocalService(string m_name)
{
    public void Send(string operation, params object?[] values)
    {
        var json = JsonConvert.SerializeObject(values);
        AnalyticsFile.Current.Append(
            string.Create(CultureInfo.InvariantCulture, $"{Clock.UtcNow:s}Z {m_name} {operation} {json}")
        );
    }

    /// <summary>The id is the account's only credential, so the line says only that there is one.</summary>
    public void SetUserId(string userId)
    {
        AnalyticsFile.Current.Conceal(userId);
        Send("user");
    }
}
