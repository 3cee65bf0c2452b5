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

    /// <summary>What opens a writing transaction.</summary>
    public abstract string Begin { get; }

    /// <summary>
    /// A statement, with one value, that takes a lock on that key until the transaction ends, or none where only one
    /// writer ever writes.
    /// </summary>
    public virtual string? KeyLock => null;

    /// <summary>
    /// Holds back every other node that lays out its tables in the same database until the answer is disposed; nothing
    /// where only one node ever uses the database.
    /// </summary>
    public virtual IDisposable LayingOut() => Nothing.Held;

    /// <summary>Whether a statement failed only because a transaction beside it held what it needed, so that trying again may succeed.</summary>
    public virtual bool IsContention(Exception exception) => false;

    /// <summary>Whether a statement failed because the database's storage is full or can't be written.</summary>
    public virtual bool IsStorageFault(Exception exception) => false;

    /// <summary>Hears that a write failed for want of storage.</summary>
    public virtual void OnStorageFault()
    {
    }

    /// <summary>Runs on the writer's connection once its transaction has ended, whichever way.</summary>
    public virtual void AfterWriting(DbConnection connection)
    {
    }

    /// <summary>A statement, written as SQLite reads it, as this database reads it; the values' places stay as they are.</summary>
    public virtual string Translate(string format) => format;

    /// <summary>A value as it is sent.</summary>
    public virtual object ToParameter(object? value) => value ?? DBNull.Value;

    /// <summary>A value read, as SQLite would give it: whole numbers as long, others as double, text as string.</summary>
    public virtual object? FromColumn(object value) => value;

    public virtual void Dispose()
    {
    }

    private sealed class Nothing : IDisposable
    {
        public static readonly Nothing Held = new();

        public void Dispose()
        {
        }
    }
}
