using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>
/// GPU copies of <see cref="Texture"/>s, uploaded on first use and again when their pixels change, or ahead of their
/// first showing when handed to <see cref="Prepare"/>. Mipmapped with trilinear filtering so pictures stay smooth at
/// every scale.
/// </summary>
public static class TextureCache
{
    /// <summary>A texture's GPU copy, made once per texture and updated in place when its pixels change.</summary>
    sealed class Uploaded
    {
        public Texture2D Texture;
        public int Version = -1;
    }

    /// <summary>Room for every picture a run shows, so an upload in play never grows the list.</summary>
    const int Room = 512;

    static readonly List<Uploaded> Loaded = new(Room);
    static readonly HashSet<string> Failed = new();
    static readonly ConcurrentQueue<(Texture texture, Uploaded copy)> Waiting = new();

    /// <summary>The GPU texture for <paramref name="texture"/>; false when it has no pixels and its file cannot be read.</summary>
    public static bool TryGet(Texture texture, out Texture2D gpu)
    {
        if (texture.BackendData is Uploaded u && u.Version == texture.Version)
        {
            gpu = u.Texture;
            return gpu.Id != 0;
        }
        var copy = texture.BackendData as Uploaded ?? new Uploaded();
        gpu = Refresh(texture, copy);
        return gpu.Id != 0;
    }

    /// <summary>
    /// Has <paramref name="texture"/> painted on a worker and queued for upload before it is first drawn; any thread
    /// may call this. The copy's holder is made there, so the upload itself allocates nothing.
    /// </summary>
    public static void Prepare(Texture texture)
    {
        if (texture.BackendData is not Uploaded) ThreadPool.QueueUserWorkItem(PaintThenQueue, texture, preferLocal: false);
    }

    static readonly Action<Texture> PaintThenQueue = texture =>
    {
        if (texture.BackendData is Uploaded) return;
        _ = texture.Rgba;
        Waiting.Enqueue((texture, new Uploaded()));
    };

    /// <summary>Uploads the queued textures, oldest first, until the queue is empty or <paramref name="budgetMilliseconds"/> have passed.</summary>
    public static void UploadWaiting(double budgetMilliseconds)
    {
        long start = Stopwatch.GetTimestamp();
        while (Waiting.TryDequeue(out var next))
        {
            if (next.texture.BackendData is not Uploaded) Refresh(next.texture, next.copy);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMilliseconds) return;
        }
    }

    static Texture2D Refresh(Texture texture, Uploaded copy)
    {
        if (copy.Texture.Id != 0) RL.UnloadTexture(copy.Texture);
        else if (texture.BackendData != copy) Loaded.Add(copy);
        copy.Texture = Upload(texture);
        copy.Version = texture.Version;
        // The GPU holds the picture now; a painted one is painted again should it ever be asked for.
        texture.ReleasePixels();
        texture.BackendData = copy;
        return copy.Texture;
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
        foreach (var copy in Loaded)
            if (copy.Texture.Id != 0) RL.UnloadTexture(copy.Texture);
        Loaded.Clear();
        Waiting.Clear();
    }
}
