using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// GPU copies of <see cref="Texture"/>s, uploaded on first use and again when their pixels change. Mipmapped with
/// trilinear filtering so pictures stay smooth at every scale.
/// </summary>
public static class TextureCache
{
    sealed class Uploaded(Texture2D texture, int version)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Version = version;
    }

    static readonly List<Texture2D> Loaded = new();
    static readonly HashSet<string> Failed = new();

    /// <summary>The GPU texture for <paramref name="texture"/>; false when it has no pixels and its file cannot be read.</summary>
    public static bool TryGet(Texture texture, out Texture2D gpu)
    {
        if (texture.BackendData is Uploaded u && u.Version == texture.Version)
        {
            gpu = u.Texture;
            return gpu.Id != 0;
        }
        if (texture.BackendData is Uploaded stale && stale.Texture.Id != 0)
        {
            RL.UnloadTexture(stale.Texture);
            Loaded.Remove(stale.Texture);
        }
        gpu = Upload(texture);
        texture.BackendData = new Uploaded(gpu, texture.Version);
        if (gpu.Id == 0) return false;
        Loaded.Add(gpu);
        return true;
    }

    static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        if (texture.Rgba is { } rgba)
        {
            var image = new Raylib_cs.Image
            {
                Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                Data = RL.MemAlloc((uint)rgba.Length),
            };
            rgba.AsSpan().CopyTo(new Span<byte>(image.Data, rgba.Length));
            gpu = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        else
        {
            var path = texture.FilePath is { } f && !Path.IsPathRooted(f) ? Assets.DataPath(f) : texture.FilePath ?? "";
            gpu = File.Exists(path) ? RL.LoadTexture(path) : default;
            if (gpu.Id == 0)
            {
                if (Failed.Add(path)) Log.Warn($"texture '{texture.name}': cannot read '{path}'");
                return default;
            }
        }
        RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, TextureFilter.Trilinear);
        RL.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public static void UnloadAll()
    {
        foreach (var t in Loaded) RL.UnloadTexture(t);
        Loaded.Clear();
    }
}
