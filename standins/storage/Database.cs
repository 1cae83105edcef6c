using Microsoft.Data.Sqlite;

namespace Vorl.StandIns;

/// <summary>
/// The SQLite database of the server-side stand-ins; safe on any thread, opened on first use. Statements are
/// interpolated strings whose holes become parameters, so no value can ever change what a statement does.
/// </summary>
public sealed class Database(string? path) : IDisposable
{
    private readonly Lock gate = new();
    private readonly List<string> schemas = [];
    private SqliteConnection? connection;
    private SqliteTransaction? transaction;

    /// <summary>Beside the folder's files when it lies on a disk, else in memory.</summary>
    public static Database In(IDataFolder folder) => new(folder is DiskFolder ? Path.Combine(folder.Location, "services.db") : null);

    /// <summary>
    /// Names tables ("CREATE TABLE IF NOT EXISTS ...") that are made before the next statement. Returns this database,
    /// so that a store can require its tables where it keeps the database.
    /// </summary>
    public Database Require(string schema)
    {
        lock (gate) schemas.Add(schema);
        return this;
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString statement) => Run(statement, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read) => Run(statement, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    });

    /// <summary>Runs the work alone; when it throws, nothing of it is kept. A nested call joins the outer one.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            if (transaction is not null) return work();

            using var started = transaction = Prepare().BeginTransaction();
            try
            {
                var result = work();
                started.Commit();
                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection?.Dispose();
            connection = null;
        }
    }

    private T Run<T>(FormattableString statement, Func<SqliteCommand, T> run)
    {
        var names = Enumerable.Range(0, statement.ArgumentCount).Select(index => $"$p{index}").ToArray();
        lock (gate)
        {
            using var command = new SqliteCommand(string.Format(statement.Format, names), Prepare(), transaction);
            for (var i = 0; i < names.Length; i++) command.Parameters.AddWithValue(names[i], statement.GetArgument(i) ?? DBNull.Value);
            return run(command);
        }
    }

    private SqliteConnection Prepare()
    {
        connection ??= Open();
        foreach (var schema in schemas)
        {
            using var command = new SqliteCommand(schema, connection, transaction);
            command.ExecuteNonQuery();
        }

        schemas.Clear();
        return connection;
    }

    private SqliteConnection Open()
    {
        // It holds tokens, so the file is made private before SQLite can make it.
        if (path is not null && !File.Exists(path)) PrivateFiles.OpenForWriting(path, FileMode.OpenOrCreate).Dispose();

        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false }.ToString());
        opened.Open();
        return opened;
    }
}
