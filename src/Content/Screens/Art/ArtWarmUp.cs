using System.Reflection;
using Wheelhouse.Content.Cabs;
using Wheelhouse.Content.Catalog;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>
/// Paints every picture of the screens, the cab and the catalogs on a worker thread while the game starts, so a
/// screen that opens later never stops the frame to paint. The pictures are still painted once and shared; a
/// screen that asks for one before the worker has reached it paints it itself.
/// </summary>
public static class ArtWarmUp
{
    static readonly Lazy<Task> painting = new(() => Task.Run(PaintAll));

    /// <summary>Starts the worker, once per process; the task ends when every picture is painted.</summary>
    public static Task Start() => painting.Value;

    static void PaintAll()
    {
        try
        {
            foreach (var type in new[] { typeof(Icons), typeof(RewardArt), typeof(SpinButtonArt), typeof(CabShopArt) })
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Static))
                    if (property.PropertyType == typeof(Sprite)) Paint((Sprite)property.GetValue(null)!);
            for (int day = 0; day < DailyRewardPiece.Calendar.Length; day++) Paint(RewardArt.Day(day));
            Paint(RewardArt.WheelFace(LuckySpinPiece.Pieces.Length));
            Paint(WheelArt.Wheel);
            foreach (var sprite in ItemIcon.All()) Paint(sprite);
        }
        catch (Exception e)
        {
            Log.Warn($"painting the pictures ahead failed; they are painted when first shown: {e.Message}");
        }
    }

    static void Paint(Sprite sprite) => _ = sprite.texture?.Pixels;
}
