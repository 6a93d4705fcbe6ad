using System.Text;
using Newtonsoft.Json;

namespace Quobb.Client;

// The cache file: a salted checksum, the user id, then the configuration as BSON with a tail of zeros.
public sealed partial class GameDatabase
{
    private const string kBackupSuffix = ".backup";
    private const string kTemporarySuffix = ".temp";

    private static ReadOnlySpan<byte> Salt => "SeaSaltAndSand!"u8;

    /// <summary>Never fails: whatever cannot be read is empty.</summary>
    public static GameDatabase Load(string fileName)
    {
        var path = Path.Combine(persistentDataPath, fileName);
        var database = LoadInternal(path, out var id);
        if (id.Length == 0)
        {
            database = LoadInternal(path + kBackupSuffix, out id);
        }

        database ??= new GameDatabase();
        database.m_userID = id;
        return database;
    }

    /// <summary>Writes the user id and the configuration, and keeps the file before it as the backup.</summary>
    public static bool Save(string fileName, GameDatabase database)
    {
        var path = Path.Combine(persistentDataPath, fileName);
        try
        {
            var content = database.ToFileContent();
            if (File.Exists(path))
            {
                AtomicFile.Write(path + kTemporarySuffix, content, ownerOnly: true);
                AtomicFile.Write(path + kBackupSuffix, File.ReadAllBytes(path), ownerOnly: true);
                File.Move(path + kTemporarySuffix, path, overwrite: true);
            }
            else
            {
                // A backup that is already there may hold another player's id, so it goes.
                AtomicFile.Write(path, content, ownerOnly: true);
                AtomicFile.Write(path + kBackupSuffix, content, ownerOnly: true);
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
        foreach (var file in new[] { path, path + kBackupSuffix }.Where(File.Exists))
        {
            File.Delete(file);
        }
    }

    /// <summary>Reads one file. The id is given once it has been read, even when the rest is damaged.</summary>
    internal static GameDatabase? LoadInternal(string path, out string id)
    {
        id = "";
        try
        {
            var content = File.ReadAllBytes(path);
            using var reader = new BinaryReader(new MemoryStream(content), Encoding.UTF8);
            var checksum = reader.ReadUInt32();
            id = reader.ReadString();
            var start = (int)reader.BaseStream.Position;
            return checksum == ChecksumOf(content.AsSpan(start))
                ? new GameDatabase { m_gameData = Documents.FromBson<GameData>(content, start) }
                : null;
        }
        catch (Exception exception)
            when (AtomicFile.IsDiskFailure(exception) || exception is FormatException or JsonException)
        {
            return null;
        }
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
}
