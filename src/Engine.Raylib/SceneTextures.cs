using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

/// <summary>Material textures on the GPU, through the shared <see cref="TextureCache"/>; plain white stands in for none.</summary>
static class SceneTextures
{
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The GPU texture for <paramref name="texture"/>, or white when there is none or it cannot be read.</summary>
    public static Texture2D Of(Texture? texture) => texture != null && TextureCache.TryGet(texture, out var gpu) ? gpu : White;
}
