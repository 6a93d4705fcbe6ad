namespace Quobb.Client;

/// <summary>The backend client's events, as the application passes them on.</summary>
public enum ServerEvent
{
    /// <summary>A 64-bit code and a message.</summary>
    OnNetworkError = 0,

    /// <summary>A 64-bit code and a message.</summary>
    OnInternalServerError = 1,

    /// <summary>The new profile.</summary>
    OnUserDataUpdated = 2,
}
