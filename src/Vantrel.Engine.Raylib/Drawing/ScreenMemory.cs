using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Raylib.Drawing;

/// <summary>Remembers the draw list on screen, so a frame whose list is the same in every command (and whose textures are unchanged) is not drawn again.</summary>
internal sealed class ScreenMemory
{
    private DrawCommand[] _commands = [];
    private int[] _textureVersions = [];
    private int _count = -1;
    private (int Width, int Height) _size;

    /// <summary>Forgets the screen, so the next frame is drawn whatever it holds (the window asked to be repainted).</summary>
    public void Forget() => _count = -1;

    /// <summary>True when <paramref name="list"/> at this window size is exactly what the last remembered frame drew.</summary>
    public bool Shows(DrawList list, int width, int height)
    {
        if (_count != list.Count || _size != (width, height))
        {
            return false;
        }

        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!Same(commands[i], _commands[i]) || (commands[i].Texture is { } texture && texture.Version != _textureVersions[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Keeps a copy of the list just drawn.</summary>
    public void Remember(DrawList list, int width, int height)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[commands.Length * 2];
            _textureVersions = new int[commands.Length * 2];
        }
        else
        {
            // Drops references to textures and strings no longer drawn.
            Array.Clear(_commands, commands.Length, Math.Max(0, _count - commands.Length));
        }

        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Length; i++)
        {
            _textureVersions[i] = commands[i].Texture?.Version ?? 0;
        }
        _count = commands.Length;
        _size = (width, height);
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Bounds == b.Bounds && a.Rotation.Equals(b.Rotation) && a.Color == b.Color
        && a.CornerRadius.Equals(b.CornerRadius) && a.FillAmount.Equals(b.FillAmount) && ReferenceEquals(a.Texture, b.Texture)
        && a.SourceRect == b.SourceRect && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && ReferenceEquals(a.Font, b.Font)
        && a.FontSize.Equals(b.FontSize) && a.Baseline.Equals(b.Baseline);
}
