namespace Quobb.Client;

/// <summary>What the registry knows of one archive.</summary>
public sealed class Bundle
{
    public string name = "";

    /// <summary>The version of the list that registered it.</summary>
    public Version version = new(0, 0, 0, 0);
    public UInt128 hash;
    public uint crc32;
    public string[] dependencies = [];

    /// <summary>The file's path, or its address while it is <see cref="remote"/>.</summary>
    public string fileName = "";

    /// <summary>Whether it still has to be downloaded.</summary>
    public bool remote;
    public int refCount;
    public Archive? assetBundle;

    /// <summary>Whether the name can only ever be an archive's file directly inside the archive folder.</summary>
    public static bool IsSafeName(string name) =>
        name is [not '.', ..] and { Length: <= 128 }
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-')
        && !name.Equals(BundleManager.ListFileName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Splits "archive:asset". Without a colon the archive is empty.</summary>
    public static (string Archive, string Asset) Split(string address) =>
        address.Split(':', 2) is [var archive, var asset] ? (archive, asset) : ("", address);
}
