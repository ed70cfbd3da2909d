using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Kestal.LocalServices;

/// <summary>
/// The server's SQLite file, opened ahead of its first use or at it. Every hole of an interpolated statement is a parameter.
/// A file that is no whole database is kept aside and made again, unless it may only be opened.
/// </summary>
/// <param name="mayCreate">
/// Whether a missing or damaged file is made; without, opening one fails, for a process other than the server's.
/// </param>
internal sealed class Database(string path, bool mayCreate = true) : IDisposable
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS users (
            id TEXT PRIMARY KEY, version INTEGER NOT NULL DEFAULT 0, data TEXT NOT NULL DEFAULT '',
            banned INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY AUTOINCREMENT, user TEXT NOT NULL, body TEXT NOT NULL, handled INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS orders (
            id TEXT PRIMARY KEY, user TEXT NOT NULL, product TEXT NOT NULL, delivered INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS schedule (id INTEGER PRIMARY KEY, anchor INTEGER NOT NULL);
        """;

    /// <summary>SQLite's codes for a file that is damaged, or no database at all.</summary>
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>What SQLite writes beside the file while it changes it, which belongs to the file's old pages.</summary>
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    private readonly Lock _turn = new();
    private SqliteConnection? _connection;

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement)
    {
        lock (_turn)
        {
            using var command = Prepare(statement);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        lock (_turn)
        {
            using var command = Prepare(statement);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    /// <summary>Opens the file before its first use, which then need not wait on it; a failure is left to that use.</summary>
    public void OpenAhead()
    {
        lock (_turn)
        {
            try
            {
                _connection ??= Open();
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (_turn)
            _connection?.Dispose();
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = (_connection ??= Open()).CreateCommand();
        var names = statement.GetArguments()
            .Select((value, index) => command.Parameters.AddWithValue(FormattableString.Invariant($"$p{index}"), value))
            .Select(object (parameter) => parameter.ParameterName);
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names.ToArray());
        return command;
    }

    /// <summary>A box of an earlier server deleted its handled mails, so all that it holds are waiting.</summary>
    private static void AddHandledMarks(SqliteConnection connection)
    {
        using var columns = new SqliteCommand("SELECT count(*) FROM pragma_table_info('mails') WHERE name = 'handled'", connection);
        if (Convert.ToInt64(columns.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
            return;

        using var alter = new SqliteCommand("ALTER TABLE mails ADD COLUMN handled INTEGER NOT NULL DEFAULT 0", connection);
        alter.ExecuteNonQuery();
    }

    /// <summary>A damaged file gives way to a new one; any other failure, such as a file in use, is left to the caller.</summary>
    private SqliteConnection Open()
    {
        try
        {
            return Connect();
        }
        catch (SqliteException error) when (mayCreate && error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Log.Warning($"The local server's database is damaged: {error.Message}");
            if (DamagedFile.KeepAside(path) is null)
                throw;

            foreach (var companion in Companions)
                DamagedFile.KeepAside(path + companion);
            return Connect();
        }
    }

    private SqliteConnection Connect()
    {
        // SQLite makes its journals with the modes of the file, so a new file is made first, for its owner alone.
        if (mayCreate)
            PrivateFile.Create(path, FileMode.OpenOrCreate).Dispose();
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = mayCreate ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadWrite,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            CheckWhole(connection);
            using var schema = new SqliteCommand(Schema, connection);
            schema.ExecuteNonQuery();
            AddHandledMarks(connection);
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every page once, so that damage shows now rather than in the middle of a command.</summary>
    private static void CheckWhole(SqliteConnection connection)
    {
        using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
        if (check.ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException($"The integrity check found: {verdict}", Corrupt);
    }
}
