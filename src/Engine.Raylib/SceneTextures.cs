using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>GPU copies of material textures, uploaded on first use and again when their pixels change.</summary>
sealed class SceneTextures : IDisposable
{
    readonly Dictionary<Texture, (Texture2D gpu, int version)> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Texture> failed = new(ReferenceEqualityComparer.Instance);

    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU texture for <paramref name="texture"/>, or plain white when there is none or it cannot be read.</summary>
    public Texture2D Get(Texture? texture)
    {
        if (texture == null || failed.Contains(texture)) return White;
        if (uploaded.TryGetValue(texture, out var u))
        {
            if (u.version == texture.Version) return u.gpu;
            RL.UnloadTexture(u.gpu);
            uploaded.Remove(texture);
        }
        var gpu = Upload(texture);
        if (gpu.Id == 0)
        {
            failed.Add(texture);
            return White;
        }
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        if (texture.Pixels is { } pixels)
        {
            var image = new Raylib_cs.Image
            {
                Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                Data = RL.MemAlloc((uint)(pixels.Length * 4)),
            };
            var bytes = (byte*)image.Data;
            for (int i = 0; i < pixels.Length; i++)
            {
                var c = pixels[i];
                bytes[i * 4] = Byte(c.r); bytes[i * 4 + 1] = Byte(c.g); bytes[i * 4 + 2] = Byte(c.b); bytes[i * 4 + 3] = Byte(c.a);
            }
            gpu = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        else
        {
            var path = texture.FilePath ?? "";
            if (path.Length > 0 && !Path.IsPathRooted(path)) path = Path.Combine(Assets.ContentRoot, path);
            gpu = File.Exists(path) ? RL.LoadTexture(path) : default;
            if (gpu.Id == 0)
            {
                Log.Warn($"texture '{texture.name}': cannot read '{path}'");
                return default;
            }
        }
        RL.GenTextureMipmaps(ref gpu);
        RL.SetTextureFilter(gpu, TextureFilter.Trilinear);
        RL.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) RL.UnloadTexture(gpu);
        uploaded.Clear();
    }
}
