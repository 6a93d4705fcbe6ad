using System.Text;
using Newtonsoft.Json;

namespace Quobb.Client;

// The cache file: a salted checksum, the user id, then the configuration as BSON with a tail of zeros.
public sealed partial class GameDatabase
{
    private const string kBackupSuffix = ".backup";
    private const string kTemporarySuffix = ".temp";

    /// <summary>Added to the name of a file that cannot be read, which is set aside under it, one at a time.</summary>
    private const string kDamagedSuffix = ".damaged";

    /// <summary>Hundreds of times the configuration that the backend sends: anything bigger is not the game's.</summary>
    private const long kLargestFile = 16 << 20;

    private const int kUserIDLength = 39;
    private const int kGuidLength = 36;

    /// <summary>A well-formed id of the backup that differs from the one in use, to fall back on if that is refused.</summary>
    internal string m_backupUserID = "";

    /// <summary>A file held a damaged id, and neither file gave one that could be used.</summary>
    internal bool m_accountLost;

    private static ReadOnlySpan<byte> Salt => "SeaSaltAndSand!"u8;

    public string backupUserID => m_backupUserID;

    public bool accountLost
    {
        get => m_accountLost;
        set => m_accountLost = value;
    }

    /// <summary>
    /// Whether the text has the form of the ids that the backend gives: a GUID, a hyphen and two letters or digits.
    /// The checksum does not cover the id, so this is all that tells a damaged one.
    /// </summary>
    public static bool IsUserID(string text) =>
        text.Length == kUserIDLength
        && Guid.TryParseExact(text.AsSpan(0, kGuidLength), "D", out _)
        && text[kGuidLength] == '-'
        && char.IsAsciiLetterOrDigit(text[kGuidLength + 1])
        && char.IsAsciiLetterOrDigit(text[kGuidLength + 2]);

    /// <summary>Never fails: whatever cannot be read is empty.</summary>
    public static GameDatabase Load(string fileName)
    {
        var path = Path.Combine(persistentDataPath, fileName);
        var main = Read(path, withConfiguration: true);
        var chosen = main;
        var backupUserID = "";
        if (main.UserID.Length == 0)
        {
            chosen = Read(path + kBackupSuffix, withConfiguration: true);
            var setAside = SetAsideWhenDamaged(path, main) + SetAsideWhenDamaged(path + kBackupSuffix, chosen);
            ReportRecovery(fileName, main, chosen, setAside);
        }
        else
        {
            var other = Read(path + kBackupSuffix, withConfiguration: false).UserID;
            backupUserID = other == main.UserID ? "" : other;
        }

        var database = chosen.Database ?? new GameDatabase();
        database.m_userID = chosen.UserID;
        database.m_backupUserID = backupUserID;
        database.m_accountLost = chosen.UserID.Length == 0 && (main.IsDamaged || chosen.IsDamaged);
        return database;
    }

    /// <summary>Writes the user id and the configuration, and keeps a file with a usable id as the backup.</summary>
    public static bool Save(string fileName, GameDatabase database)
    {
        var path = Path.Combine(persistentDataPath, fileName);
        try
        {
            var content = database.ToFileContent();
            var backup = BackupFor(path, content, database.m_userID);
            if (File.Exists(path))
            {
                AtomicFile.Write(path + kTemporarySuffix, content);
                WriteBackup(path, backup);
                File.Move(path + kTemporarySuffix, path, overwrite: true);
            }
            else
            {
                AtomicFile.Write(path, content);
                WriteBackup(path, backup);
            }

            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Log.Warning($"{fileName} was not saved: {exception.Message}");
            return false;
        }
    }

    public static void Delete(string fileName)
    {
        var path = Path.Combine(persistentDataPath, fileName);
        foreach (
            var file in new[]
            {
                path,
                path + kBackupSuffix,
                path + kDamagedSuffix,
                path + kBackupSuffix + kDamagedSuffix,
            }.Where(File.Exists)
        )
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Reads one file. The id is given once it has been read, even when the rest is damaged; an id that is not of the
    /// backend's form counts as unread.
    /// </summary>
    internal static GameDatabase? LoadInternal(string path, out string id)
    {
        var file = Read(path, withConfiguration: true);
        id = file.UserID;
        return file.Database;
    }

    /// <summary>
    /// The backup is the file before, as long as that holds the id being saved. A new or recovered id goes into both
    /// files at once, and a good id in the backup never gives way to an empty or damaged one.
    /// </summary>
    /// <returns>What the backup is to hold, or null to leave it as it is.</returns>
    private static byte[]? BackupFor(string path, byte[] content, string userID)
    {
        var previous = Read(path, withConfiguration: false);
        if (IsUserID(userID))
        {
            return previous.UserID == userID ? File.ReadAllBytes(path) : content;
        }

        if (previous.UserID.Length > 0)
        {
            return File.ReadAllBytes(path);
        }

        return Read(path + kBackupSuffix, withConfiguration: false).UserID.Length > 0 ? null : content;
    }

    private static void WriteBackup(string path, byte[]? backup)
    {
        if (backup is not null)
        {
            AtomicFile.Write(path + kBackupSuffix, backup);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way, in place of any that was set aside before under that name, so that it is
    /// kept for a look and the next start neither reads it nor warns of it again. A move takes no room, however big the
    /// file.
    /// </summary>
    /// <returns>What became of it, for the warning; empty for a file that was not damaged.</returns>
    private static string SetAsideWhenDamaged(string path, CacheFile file)
    {
        if (!file.IsDamaged)
        {
            return "";
        }

        var name = Path.GetFileName(path);
        try
        {
            File.Move(path, path + kDamagedSuffix, overwrite: true);

            // It may hold what is left of the player's, from a build that let others read it.
            OwnerOnly.Restrict(path + kDamagedSuffix);
            return $" {name} is kept as {name}{kDamagedSuffix}.";
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            return $" {name} could not be set aside: {exception.Message}";
        }
    }

    private static void ReportRecovery(string fileName, CacheFile main, CacheFile backup, string setAside)
    {
        if (!main.IsDamaged && !backup.IsDamaged)
        {
            return;
        }

        var why = string.Join("; ", new[] { main.Damage, backup.Damage }.Where(damage => damage.Length > 0));
        Log.Warning(
            (
                backup.UserID.Length > 0
                    ? $"The user id in {fileName} is damaged, so the one in its backup is used ({why})."
                    : $"Neither {fileName} nor its backup holds a user id that can be read, so a new account is made ({why})."
            ) + setAside
        );
    }

    /// <summary>Reads the id and, when asked, the configuration, without ever taking in more than the game writes.</summary>
    private static CacheFile Read(string path, bool withConfiguration)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > kLargestFile)
            {
                return CacheFile.Damaged($"{Path.GetFileName(path)} is {stream.Length} bytes long");
            }

            using var reader = new BinaryReader(stream, Encoding.UTF8);
            var checksum = reader.ReadUInt32();
            if (ReadUserID(reader) is not { } id)
            {
                return CacheFile.Damaged($"{Path.GetFileName(path)} holds no user id of the backend's form");
            }

            var payload = withConfiguration ? reader.ReadBytes((int)(stream.Length - stream.Position)) : [];
            var isSound = withConfiguration && checksum == ChecksumOf(payload);
            return new CacheFile(isSound ? ReadConfiguration(payload) : null, id);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new CacheFile(null, "");
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception) || exception is FormatException)
        {
            return CacheFile.Damaged($"{Path.GetFileName(path)} cannot be read: {exception.Message}");
        }
    }

    /// <summary>A configuration that cannot be read is downloaded again, and costs nothing else.</summary>
    private static GameDatabase? ReadConfiguration(byte[] payload)
    {
        try
        {
            return new GameDatabase { m_gameData = Documents.FromBson<GameData>(payload) };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An empty id, or one of the backend's form; null for anything else.</summary>
    private static string? ReadUserID(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length == 0)
        {
            return "";
        }

        var bytes = reader.ReadBytes(kUserIDLength);
        var id = length == kUserIDLength && bytes.Length == kUserIDLength ? Encoding.UTF8.GetString(bytes) : "";
        return IsUserID(id) ? id : null;
    }

    private static uint ChecksumOf(ReadOnlySpan<byte> payload) => Crc32.ContinueCrc(Crc32.Crc(payload), Salt);

    private byte[] ToFileContent()
    {
        var payload = Documents.ToBson(m_gameData);
        Array.Resize(ref payload, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(payload.Length, 256)));

        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content, Encoding.UTF8);
        writer.Write(ChecksumOf(payload));
        writer.Write(m_userID);
        writer.Write(payload);
        return content.ToArray();
    }

    /// <summary>What one file gave. A damaged one gives no id, and says what is wrong with it.</summary>
    private readonly record struct CacheFile(GameDatabase? Database, string UserID, string Damage = "")
    {
        public bool IsDamaged => Damage.Length > 0;

        public static CacheFile Damaged(string why) => new(null, "", why);
    }
}
