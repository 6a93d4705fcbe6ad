/*
 * Reads and writes the JSON lists that name the archives, and registers their entries. ParseList
 * turns a list's text into entries through EntryOf and is all or nothing: one bad record rejects
 * the whole list. LocalSetup takes the downloaded list first, keeping just the entries whose files
 * match their checksum, and then the packaged one. WriteLocalAssetBundleConfig goes the other way
 * and saves what has been downloaded. Disk work runs through TryOnDisk, so a disk failure is
 * logged and leaves the caller with its default.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quobb.Client;

public sealed partial class BundleManager
{
    /// <summary>What a list without a version counts as: newer than any other.</summary>
    public static readonly Version UnversionedList = new(999, 999, 999, 999);

    public enum Platform
    {
        /// <summary>
        /// Has no archive folder, so GetPlatformName gives null for it.
        /// </summary>
        Other,
        Desktop,
        Mac,
        Phone,
        Android,
        Browser,
    }

    /// <summary>The archives' folder below the package, the data folder and the storage.</summary>
    public static string ArchiveFolder => $"AssetBundles/{GetPlatformName()}";

    public static string ListFileName => $"{GetPlatformName()}.json";

    /// <summary>Where downloaded archives and their list are kept.</summary>
    public static string LocalFolder => $"{World.Current.Options.DataFolder}/{ArchiveFolder}";

    public static string PackagedFolder => $"{World.Current.Options.PackageFolder}/{ArchiveFolder}";

    /// <summary>Every desktop system uses the same archives, which peers know by this name.</summary>
    public static string GetPlatformName() => GetPlatformName(Platform.Desktop)!;

    /// <summary>The name of a platform's archive folder, if it has one.</summary>
    public static string? GetPlatformName(Platform platform) =>
        platform switch
        {
            Platform.Desktop => "Windows",
            Platform.Mac => "OSX",
            Platform.Phone => "iOS",
            Platform.Android => "Android",
            Platform.Browser => "WebGL",
            _ => null,
        };

    /// <summary>
    /// Gives a relative path such as "Windows/shared". With m_useLocalFolderInEditor set, it
    /// becomes a file address in the AssetBundles folder beside the package folder.
    /// </summary>
    public string GetFullURL(string name)
    {
        var prefix = m_useLocalFolderInEditor ? $"file://{World.Current.Options.PackageFolder}/../AssetBundles/" : "";
        return $"{prefix}{GetPlatformName()}/{name}";
    }

    public void RegisterLocalBundles()
    {
        LocalSetup();
        InstLoadDefaultBundles();
    }

    /// <summary>Registers the downloaded archives, and then the shipped ones.</summary>
    public void LocalSetup()
    {
        // A download that has since been damaged is forgotten, or it would never be fetched again.
        foreach (var bundle in (ParseList(ReadList(LocalFolder), LocalFolder, remote: false) ?? []).Where(IsIntact))
        {
            RegisterBundle(bundle);
        }

        // WriteLocalAssetBundleConfig writes nothing unless this folder exists. Reading the list
        // before it is created does no harm, since a missing file reads as empty text.
        TryOnDisk(() => OwnerOnly.CreateFolder(LocalFolder));
        AddLocalStreamingAssets(PackagedFolder);
    }

    /// <summary>
    /// The result is dropped, so a missing packaged list registers nothing and start-up goes on.
    /// </summary>
    public void AddLocalStreamingAssets(string path) => AddBundlesAtPath(ReadList(path), path, remote: false);

    /// <summary>Registers every archive of a list.</summary>
    /// <returns>False, with nothing registered, when it is no list or names a file outside the archive folder.</returns>
    public bool AddBundlesAtPath(string json, string basePath, bool remote)
    {
        // The whole list is parsed before the first entry is registered, so a bad last record
        // cannot leave the earlier ones behind. A valid list with no archives still returns true.
        var listed = ParseList(json, basePath, remote);
        listed?.ForEach(RegisterBundle);
        return listed is not null;
    }

    /// <summary>Rewrites the list of the downloaded archives.</summary>
    public void WriteLocalAssetBundleConfig(Version version)
    {
        // Downloaded archives are recognised by their path alone, so their file names must begin
        // exactly as LocalFolder spells it. The hash is padded to 32 hexadecimal digits, which
        // EntryOf parses back: 255 becomes thirty zeros and "ff".
        BundleInfo.AssetBundle[] downloaded =
        [
            .. from bundle in m_bundles.Values
            where bundle.fileName.StartsWith(LocalFolder, StringComparison.Ordinal)
            select new BundleInfo.AssetBundle
            {
                name = bundle.name,
                hash = bundle.hash.ToString("x32", CultureInfo.InvariantCulture),
                crc32 = bundle.crc32,
                dependencies = bundle.dependencies,
            },
        ];
        // When nothing has been downloaded, the list on disk is left as it is, not emptied.
        if (downloaded.Length > 0 && Directory.Exists(LocalFolder))
        {
            // One version covers the whole list, so at the next reading each entry takes it,
            // whichever version it was registered under.
            var list = new BundleInfo { version = version.ToString(), assetBundle = downloaded };
            TryOnDisk(() => AtomicFile.Write($"{LocalFolder}/{ListFileName}", Encoding.UTF8.GetBytes(list.ToText())));
        }
    }

    private static bool IsIntact(Bundle bundle)
    {
        // Stays false if reading the file fails on the disk, so an unreadable archive is treated
        // like a damaged one.
        var isIntact = false;
        TryOnDisk(() => isIntact = Crc32.FileCrc(bundle.fileName) == bundle.crc32);
        return isIntact;
    }

    private static string ReadList(string folder)
    {
        var path = $"{folder}/{ListFileName}";
        var text = "";
        // A missing file and an unreadable one both end as empty text, which ParseList answers
        // with null.
        TryOnDisk(() => text = File.Exists(path) ? File.ReadAllText(path) : "");
        return text;
    }

    /// <summary>
    /// Swallows just what AtomicFile counts as a disk failure; any other exception reaches the
    /// caller. Work that has a result assigns it to a captured local, which keeps its initial value
    /// on failure.
    /// </summary>
    private static void TryOnDisk(Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault) when (AtomicFile.IsDiskFailure(fault))
        {
            Log.Warning($"The archive folder cannot be used: {fault.Message}");
        }
    }

    private static List<Bundle>? ParseList(string json, string basePath, bool remote)
    {
        // Empty text means that there is no list, which is no cause for a warning.
        if (json.Length == 0)
        {
            return null;
        }

        try
        {
            var list = Documents.FromJson<BundleInfo>(json);
            // Version.Parse needs at least two numbers, so "1" throws and the list is ignored,
            // while an empty version counts as the newest.
            var version = string.IsNullOrEmpty(list.version) ? UnversionedList : Version.Parse(list.version);
            // The spread runs EntryOf for each record here, inside the try. Returned as a lazy
            // query, its exceptions would be thrown later and miss the catch below.
            return [.. (list.assetBundle ?? []).Select(record => EntryOf(record, version, basePath, remote))];
        }
        catch (Exception fault)
            when (fault
                    is JsonException
                        or InvalidDataException
                        or FormatException
                        or ArgumentException
                        or OverflowException
            )
        {
            Log.Warning($"The archive list in {basePath} is ignored: {fault.Message}");
            return null;
        }
    }

    private static Bundle EntryOf(BundleInfo.AssetBundle? record, Version version, string basePath, bool remote)
    {
        // The name becomes part of a path below, so it is checked first: "../x" starts with a dot
        // and is refused. ParseList catches the exception and drops the list.
        if (record?.name is null || !Bundle.IsSafeName(record.name))
        {
            throw new FormatException("It names a file that is not an archive of its folder.");
        }

        // A record without a hash gets 0, and null entries among the dependencies are dropped by
        // OfType.
        return new Bundle
        {
            name = record.name,
            version = version,
            hash = string.IsNullOrEmpty(record.hash)
                ? 0
                : UInt128.Parse(record.hash, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            crc32 = record.crc32,
            dependencies = [.. (record.dependencies ?? []).OfType<string>()],
            fileName = $"{basePath}/{record.name}",
            remote = remote,
        };
    }

    /// <summary>A list of archives, as it is shipped, downloaded and kept.</summary>
    public sealed class BundleInfo
    {
        public string version = "";
        public AssetBundle[] assetBundle = [];

        public string ToText()
        {
            var records = string.Join(",\n", assetBundle.Select(record => record.ToText()));
            // Quoted adds the quotation marks and escapes the text, so it must wrap each string
            // put in here. With no records the brackets stay empty and the text is still valid
            // JSON.
            return $"{{\n\t\"version\" : {Quoted(version)},\n\t\"assetBundle\" :\n\t[\n{records}\n\n\t]}}";
        }

        private static string Quoted(string text) => JsonConvert.ToString(text);

        public sealed class AssetBundle
        {
            public string name = "";
            public string hash = "";
            public uint crc32;
            public string[] dependencies = [];

            /// <summary>
            /// The checksum is written as a plain decimal number and the hash as a string, matching
            /// the field types that ParseList reads them into.
            /// </summary>
            internal string ToText() =>
                $"\t\t{{\n\t\t\t\"name\" : {Quoted(name)},\n"
                + $"\t\t\t\"hash\" : {Quoted(hash)},\n"
                + $"\t\t\t\"crc32\" : {crc32},\n"
                + $"\t\t\t\"dependencies\" : [{string.Join(", ", dependencies.Select(Quoted))}]\n\t\t}}";
        }
    }
}
