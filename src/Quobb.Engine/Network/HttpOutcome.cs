namespace Quobb.Engine;

/// <summary>How an <see cref="HttpTransfer"/> ended.</summary>
public enum HttpOutcome
{
    Pending,

    /// <summary>A whole reply arrived, with a status below 400.</summary>
    Success,

    /// <summary>No whole reply: refused, cut off, timed out or cancelled.</summary>
    ConnectionError,

    /// <summary>The reply has a status of 400 or more.</summary>
    StatusError,

    /// <summary>The reply could not be stored.</summary>
    DataError,
}
