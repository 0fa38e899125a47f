using System.Data.Common;

namespace Vantrel.Server.Storage;

/// <summary>A statement whose rows are each read into a <typeparamref name="T"/>, kept in <see cref="Rows"/> once the statement has run.</summary>
public sealed class StoredRows<T>(string sql, Func<DbDataReader, T> read, params object?[] values) : StoredQuery(sql, values)
{
    /// <summary>The rows read, in the statement's order.</summary>
    public List<T> Rows { get; } = [];

    /// <inheritdoc />
    public override void ReadRow(DbDataReader row) => Rows.Add(read(row));
}
