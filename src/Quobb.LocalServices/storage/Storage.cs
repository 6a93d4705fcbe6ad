/*
 * Answers reads below one storage route from two sources: files in the content folder, and
 * archives published in memory, which win over files of the same name. Serve picks the answer by
 * the shape of the path. Once something is published, the archive list is rebuilt for each request
 * from the shipped list and the published entries. Spawn counts are the one answer that needs a
 * valid signature.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Quobb.LocalServices;

/// <summary>The cloud storage. It offers every client version the baked content, so a normal boot downloads nothing.</summary>
public sealed class Storage
{
    /// <summary>The protocol version of the backend and of the game servers.</summary>
    public const string ProtocolVersion = "1.0.0";

    private readonly ServicesOptions _options;
    /// <summary>
    /// Keyed by archive name alone, so one entry serves every platform, and publishing a name again
    /// replaces it. The array is kept by reference, so the publisher must not change it afterwards.
    /// </summary>
    private readonly ConcurrentDictionary<string, (byte[] content, uint crc)> _published = new();

    internal Storage(Router router, ServicesOptions options)
    {
        _options = options;
        router.Map(HttpMethods.Get, "tidecourt/prod", Serve);
    }

    /// <summary>The oldest client that may still play.</summary>
    public string MinimumVersion { get; set; } = "0.0.0";

    /// <summary>Lists an archive as changed or new. A given checksum is listed in place of the true one.</summary>
    public void Publish(string archive, byte[] content, uint? crc = null) =>
        _published[archive] = (content, crc ?? Crc32.Crc(content));

    /// <summary>
    /// Drops the two segments of the route, so tidecourt/prod/client/version.json is matched as
    /// client, version.json. The list's case must stand before the archive's, which has the same
    /// shape and would take it as an ordinary file.
    /// </summary>
    private ServiceReply Serve(ServiceRequest request) =>
        request.Path.Split('/')[2..] switch
        {
            ["client", "version.json"] => VersionFile(),
            ["client", _, "config.json"] => ServiceReply.Json(
                new { tdcserver = ProtocolVersion, quobbserver = ProtocolVersion }
            ),
            ["client", _, "AssetBundles", var platform, var name] when name == platform + ".json" => ArchiveList(
                platform
            ),
            ["client", _, "AssetBundles", var platform, var name] => Archive(platform, name),
            ["tdc", _, "SharedData", var spawner, "SpawnCount.json"] => SpawnCounts(request, spawner),
            _ => ServiceReply.NotFound,
        };

    private ServiceReply VersionFile() =>
        ServiceReply.Json(
            new
            {
                minVersion = MinimumVersion,
                minVersionIOS = MinimumVersion,
                minVersionAndroid = MinimumVersion,
            }
        );

    private ServiceReply ArchiveList(string platform)
    {
        var shipped = BakedFile("AssetBundles", platform, platform + ".json");
        if (shipped == ServiceReply.NotFound || _published.IsEmpty)
        {
            return shipped;
        }

        var list = Documents.ParseJson(System.Text.Encoding.UTF8.GetString(shipped.Body));

        // Only a higher version keeps a downloaded archive ahead of the shipped one at the next start.
        list["version"] = $"{Version.Parse((string)list["version"]!).Major + 1}.0.0.0";
        var entries = (JArray)list["assetBundle"]!;
        // The dictionary has no order of its own; sorting gives new archives the same places in
        // every reply.
        foreach (var (name, (content, crc)) in _published.OrderBy(archive => archive.Key, StringComparer.Ordinal))
        {
            // A shipped entry is changed in place and keeps its dependencies; a new one is listed
            // with none.
            var entry = entries.FirstOrDefault(listed => (string?)listed["name"] == name);
            if (entry is null)
            {
                entries.Add(entry = new JObject { ["name"] = name, ["dependencies"] = new JArray() });
            }

            // The first 16 of the digest's 32 bytes, which makes 32 hexadecimal digits.
            entry["hash"] = Convert.ToHexStringLower(SHA256.HashData(content), 0, 16);
            entry["crc32"] = crc;
        }

        return ServiceReply.Json(list);
    }

    private ServiceReply Archive(string platform, string name) =>
        _published.TryGetValue(name, out var archive)
            ? ServiceReply.Bytes(archive.content)
            : BakedFile("AssetBundles", platform, name);

    /// <summary>
    /// The signature is checked before the file is looked for, so an unsigned read gets 403 whether
    /// or not the spawner exists.
    /// </summary>
    private ServiceReply SpawnCounts(ServiceRequest request, string spawner) =>
        StorageSignature.IsValid(request, _options.Client, _options.Time.GetUtcNow())
            ? BakedFile("Services", "SpawnCounts", spawner + ".json")
            : ServiceReply.Text("The signature is wrong or has expired.", 403);

    private ServiceReply BakedFile(params string[] names)
    {
        var path = Path.Combine([_options.ContentFolder, .. names]);
        // Some names come from the request's path. A separator, a colon or a dot name could lead
        // Path.Combine out of the content folder, so such a name is answered like a missing file,
        // before the disk is asked.
        var staysInside = names.All(name => name is not ("" or "." or "..") && name.AsSpan().IndexOfAny("/\\:\0") < 0);
        return staysInside && File.Exists(path) ? ServiceReply.Bytes(File.ReadAllBytes(path)) : ServiceReply.NotFound;
    }
}
