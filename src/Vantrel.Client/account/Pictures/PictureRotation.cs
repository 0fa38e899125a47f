using Vantrel.Engine.Rendering;

namespace Vantrel.Client.Account;

/// <summary>Turns pictures upright by their orientation tag, in whole quarter turns.</summary>
public static class PictureRotation
{
    /// <summary>The picture turned upright: a half turn for orientation 3, a quarter clockwise for 6, a quarter counter-clockwise for 8; any other value returns it as it is.</summary>
    public static Texture FixRotation(Texture texture, int orientation) => orientation switch
    {
        ExifOrientation.BOTTOM_RIGHT => RotateTexture(texture, 2),
        ExifOrientation.TOP_RIGHT => RotateTexture(texture, 1),
        ExifOrientation.BOTTOM_LEFT => RotateTexture(texture, -1),
        _ => texture,
    };

    /// <summary>The picture turned by <paramref name="rotations"/> quarter turns clockwise (negative: counter-clockwise); a multiple of four returns it as it is.</summary>
    public static Texture RotateTexture(Texture texture, int rotations)
    {
        var turns = ((rotations % 4) + 4) % 4;
        if (turns == 0)
        {
            return texture;
        }

        var (width, height) = (texture.Width, texture.Height);
        var source = texture.Pixels;
        var pixels = new byte[source.Length];
        var newWidth = turns == 2 ? width : height;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows run from the top: a clockwise quarter turn sends (x, y) to (height - 1 - y, x).
                var (nx, ny) = turns switch
                {
                    1 => (height - 1 - y, x),
                    2 => (width - 1 - x, height - 1 - y),
                    _ => (y, width - 1 - x),
                };
                Buffer.BlockCopy(source, ((y * width) + x) * 4, pixels, ((ny * newWidth) + nx) * 4, 4);
            }
        }

        return turns == 2 ? new Texture(width, height, pixels) : new Texture(height, width, pixels);
    }
}
