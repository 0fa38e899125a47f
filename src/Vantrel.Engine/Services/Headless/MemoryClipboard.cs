/*
 * Holds the last text set in one field, leaving the system clipboard untouched.
 */
namespace Vantrel.Engine.Services.Headless;

/// <summary>A clipboard in memory.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <summary>
    /// Never null: SetText stores null as empty text.
    /// </summary>
    private string _text = string.Empty;

    /// <inheritdoc/>
    public string GetText() => _text;

    /// <inheritdoc/>
    public void SetText(string text) => _text = text ?? string.Empty;
}
