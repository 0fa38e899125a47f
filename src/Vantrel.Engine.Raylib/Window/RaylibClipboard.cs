using Vantrel.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Window;

/// <summary>The system clipboard through the window; main thread only.</summary>
public sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc/>
    public string GetText() => Rl.GetClipboardText_() ?? "";

    /// <inheritdoc/>
    public void SetText(string text) => Rl.SetClipboardText(text);
}
