using Microsoft.Data.Sqlite;
using Quobb.Engine;

namespace Quobb.LocalServices;

/// <summary>The accounts, in SQLite. Work happens one transaction at a time, and leaves no trace unless it ends well.</summary>
internal sealed class AccountStore : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, document TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS links (
            account TEXT NOT NULL, platform TEXT NOT NULL, uid TEXT NOT NULL, UNIQUE (account, platform, uid));
        """;

    private readonly Lock _turn = new();
    private readonly SqliteConnection _connection;

    /// <summary>
    /// Put ahead of the schema when the disk is full. The journal's shared index then stays in memory, which needs no
    /// room on the disk, so the accounts can still be read; it also keeps other processes out until this one ends.
    /// </summary>
    private const string IndexInMemory = "PRAGMA locking_mode = EXCLUSIVE;";

    private const int DiskFull = 13;
    private const int DiskError = 10;

    public AccountStore(string folder)
    {
        var path = Path.Combine(OwnerOnly.CreateFolder(folder).FullName, "accounts.sqlite");
        try
        {
            KeepPrivate(path);
            _connection = OpenEvenOnAFullDisk(path);
        }
        catch (SqliteException exception)
        {
            throw new IOException($"The accounts in '{path}' cannot be opened: {exception.Message}", exception);
        }
    }

    /// <summary>Runs work on a transaction of its own, then stores every account that it found or added and changed.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (_turn)
        {
            using var stored = _connection.BeginTransaction();
            var transaction = new Transaction(_connection);
            try
            {
                var result = work(transaction);
                transaction.Store();
                stored.Commit();
                return result;
            }
            finally
            {
                transaction.End();
            }
        }
    }

    public void Dispose()
    {
        lock (_turn)
        {
            _connection.Dispose();
        }
    }

    /// <summary>
    /// The accounts' ids are their credentials. SQLite gives its journals the database's mode, so making the file first
    /// keeps them private too.
    /// </summary>
    private static void KeepPrivate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                OwnerOnly.Restrict(path);
            }
            else
            {
                OwnerOnly.CreateFile(path).Dispose();
            }
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            // A read-only or full disk may still serve the accounts that it holds, and SQLite says so when it cannot.
        }
    }

    private static SqliteConnection OpenEvenOnAFullDisk(string path)
    {
        try
        {
            return Open(path, Schema);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is DiskFull or DiskError)
        {
            return Open(path, IndexInMemory + Schema);
        }
    }

    private static SqliteConnection Open(string path, string setUp)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = setUp;
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The accounts as one transaction sees them. Only <see cref="Transact"/> hands one out, and it can be used only
    /// until that ends, so nothing reads or changes an account outside a transaction.
    /// </summary>
    public sealed class Transaction
    {
        private readonly SqliteConnection _connection;
        private readonly Dictionary<string, (Account account, string? stored)> _open = [];
        private bool _isOver;

        internal Transaction(SqliteConnection connection) => _connection = connection;

        public Account? Find(string id)
        {
            ObjectDisposedException.ThrowIf(_isOver, this);
            if (!_open.ContainsKey(id) && Scalar("SELECT document FROM accounts WHERE id = $1", id) is string document)
            {
                _open[id] = (Documents.FromJson<Account>(document), document);
            }

            return _open.GetValueOrDefault(id).account;
        }

        public void Add(Account account)
        {
            ObjectDisposedException.ThrowIf(_isOver, this);
            _open.Add(account.Id, (account, null));
        }

        /// <summary>False when that identity was linked to the account already.</summary>
        public bool Link(string account, string platform, string uid) =>
            Execute("INSERT OR IGNORE INTO links VALUES ($1, $2, $3)", account, platform, uid) > 0;

        public int CountLinks(string account) =>
            (int)(long)Scalar("SELECT count(*) FROM links WHERE account = $1", account)!;

        internal void Store()
        {
            foreach (var (account, stored) in _open.Values)
            {
                if (Documents.ToJson(account) is var document && document != stored)
                {
                    Execute("INSERT OR REPLACE INTO accounts VALUES ($1, $2)", account.Id, document);
                }
            }
        }

        internal void End() => _isOver = true;

        private int Execute(string sql, params string[] values)
        {
            using var command = Command(sql, values);
            return command.ExecuteNonQuery();
        }

        private object? Scalar(string sql, params string[] values)
        {
            using var command = Command(sql, values);
            return command.ExecuteScalar();
        }

        private SqliteCommand Command(string sql, string[] values)
        {
            ObjectDisposedException.ThrowIf(_isOver, this);
            var command = _connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (index, value) in values.Index())
            {
                command.Parameters.AddWithValue($"${index + 1}", value);
            }

            return command;
        }
    }
}
