using Raylib_cs;
using EngineTexture = Vantrel.Engine.Rendering.Texture;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Drawing;

/// <summary>Uploads engine textures to the GPU on first use and after each change, and frees GPU copies whose texture is gone.</summary>
internal sealed class TextureUploader : IDisposable
{
    private sealed class Uploaded
    {
        public required TextureUploader Host;
        public Texture2D Gpu;
        public int Version;
    }

    private readonly List<(WeakReference<EngineTexture> Owner, Uploaded Copy)> _live = [];
    private int _framesSinceSweep;

    /// <summary>The number of GPU textures held.</summary>
    public int Count => _live.Count;

    /// <summary>The GPU copy of the texture, uploaded now if it is new or changed.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        // Textures outlive a window (fonts and pictures are cached per process), so a copy made by an
        // earlier window's uploader is stale: its GPU texture was freed with that window's context.
        if (texture.BackendData is Uploaded copy && copy.Host == this)
        {
            if (copy.Version != texture.Version)
            {
                Rl.UpdateTexture(copy.Gpu, texture.Pixels);
                copy.Version = texture.Version;
            }
            return copy.Gpu;
        }
        copy = new Uploaded { Host = this, Gpu = Upload(texture), Version = texture.Version };
        texture.BackendData = copy;
        _live.Add((new WeakReference<EngineTexture>(texture), copy));
        return copy.Gpu;
    }

    /// <summary>Called once a frame; every two seconds frees the GPU copies of collected textures.</summary>
    public void EndFrame()
    {
        if (++_framesSinceSweep < 120)
        {
            return;
        }
        _framesSinceSweep = 0;
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (!_live[i].Owner.TryGetTarget(out _))
            {
                Rl.UnloadTexture(_live[i].Copy.Gpu);
                _live.RemoveAt(i);
            }
        }
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }
    }

    /// <summary>Frees every GPU copy and forgets it on its texture, so a later window uploads afresh.</summary>
    public void Dispose()
    {
        foreach (var (owner, copy) in _live)
        {
            Rl.UnloadTexture(copy.Gpu);
            if (owner.TryGetTarget(out var texture) && texture.BackendData == copy)
            {
                texture.BackendData = null;
            }
        }
        _live.Clear();
    }
}
