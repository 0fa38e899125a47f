using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Account;

/// <summary>The answer of a graph read or dialog: an error text, or the decoded JSON object, or a picture.</summary>
/// <param name="Error">The failure's text; null on success.</param>
/// <param name="ResultDictionary">The JSON object of the answer (nested objects as dictionaries, arrays as lists); null for pictures and failures.</param>
/// <param name="Texture">The decoded picture of a picture read; null otherwise.</param>
public sealed record GraphResult(string? Error, IReadOnlyDictionary<string, object?>? ResultDictionary, Texture? Texture)
{
    /// <summary>A failed answer.</summary>
    public static GraphResult Failed(string error) => new(error, null, null);
}
