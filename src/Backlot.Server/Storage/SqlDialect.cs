using System.Data.Common;

namespace Backlot.Server;

/// <summary>What one kind of database does differently: how to connect, what its statements say, how values travel.</summary>
internal abstract class SqlDialect : IDisposable
{
    /// <summary>Whether several nodes may share the database.</summary>
    public abstract bool Shared { get; }

    /// <summary>Whether a connection closed goes back to a pool of the driver's own, to be opened again cheaply.</summary>
    public virtual bool PoolsConnections => false;

    /// <summary>An open connection, ready for statements.</summary>
    public abstract DbConnection Open();

    /// <summary>What opens a transaction in which nobody else writes until it ends.</summary>
    public abstract IReadOnlyList<string> BeginAlone { get; }

    /// <summary>A statement, written as SQLite reads it, as this database reads it; the values' places stay as they are.</summary>
    public virtual string Translate(string format) => format;

    /// <summary>A value as it is sent.</summary>
    public virtual object ToParameter(object? value) => value ?? DBNull.Value;

    /// <summary>A value read, as SQLite would give it: whole numbers as long, others as double, text as string.</summary>
    public virtual object? FromColumn(object value) => value;

    public virtual void Dispose()
    {
    }
}
