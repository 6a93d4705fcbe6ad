namespace Quobb.Engine;

/// <summary>An archive is missing or damaged. The message names its file.</summary>
public sealed class ArchiveException(string path, Exception cause)
    : Exception($"The archive '{path}' cannot be read. {cause.Message}", cause)
{
    public string Path => path;
}
