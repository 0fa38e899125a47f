using System.Data.Common;

namespace Vantrel.Server.Storage;

/// <summary>
/// One hand-written statement of a call that runs together with the call's others (<see cref="StoredCommands.RunAsync"/>):
/// its text, its values (named @p0, @p1, ... in order) and what becomes of its rows.
/// </summary>
public abstract class StoredQuery(string sql, object?[] values)
{
    /// <summary>The statement's text, the same on every call, so the statement is kept and prepared.</summary>
    public string Sql { get; } = sql;

    /// <summary>The values of @p0, @p1, ...</summary>
    public object?[] Values { get; } = values;

    /// <summary>Takes in one row of the statement's result.</summary>
    public abstract void ReadRow(DbDataReader row);
}
