using System.Reflection;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>
/// Paints the pictures of the screens that open by themselves in play — praise, win, lose, revive, payouts, the
/// daily reward, the free gift, the capsule machine and the lucky spin — on a worker thread once the game is up, so
/// none of them stops a frame to paint. Of the shops' pictures only those of the page each shop opens on (the
/// garage's paints, the cab shop's steering wheels and its windscreen) are made ready ahead, and by the platform,
/// which paints them only if it draws: all of the catalogs would cost more memory than a player who never opens a
/// shop should pay, so the other pages paint when first shown.
/// A screen that asks for a picture before the worker has reached it paints that one itself.
/// </summary>
public static class ArtWarmUp
{
    static Task? painting;
    static readonly Lock starting = new();

    /// <summary>
    /// Starts the worker, once per process; the task ends when every picture is painted. Each picture, once painted,
    /// is handed to <paramref name="platform"/> to be made ready for drawing.
    /// </summary>
    public static Task Start(IPlatform platform)
    {
        lock (starting) return painting ??= Task.Run(() => PaintAll(platform));
    }

    static void PaintAll(IPlatform platform)
    {
        void Paint(Sprite sprite)
        {
            if (sprite.texture is not { } texture) return;
            _ = texture.Rgba;
            platform.PrepareTexture(texture);
        }

        void Ready(Sprite sprite)
        {
            if (sprite.texture is { } texture) platform.PrepareTexture(texture);
        }

        try
        {
            foreach (var type in new[] { typeof(Icons), typeof(RewardArt), typeof(SpinButtonArt), typeof(GiftTileArt), typeof(TapRingArt) })
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                    if (property.PropertyType == typeof(Sprite)) Paint((Sprite)property.GetValue(null)!);
            for (int day = 0; day < DailyRewardPiece.Calendar.Length; day++) Paint(RewardArt.Day(day));
            Paint(RewardArt.WheelFace(LuckySpinPiece.Pieces.Length));
            for (int i = 0; i < CabFamily.PageSize; i++)
            {
                if (i < PaintScheme.Sold.Count) Ready(GarageIcons.Paint(PaintScheme.Sold[i]));
                Ready(CabIcons.Steering(i + 1));
            }
            Ready(CabShopArt.Windscreen);
        }
        catch (Exception e)
        {
            Log.Warn($"painting the pictures ahead failed; they are painted when first shown: {e.Message}");
        }
    }
}
