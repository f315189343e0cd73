using System.Reflection;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>
/// Paints the screens' shared pictures (<see cref="Icons"/>: coins, cash, stars, buttons) on a worker thread once the
/// game is up, so the screens that open by themselves in play — praise, win, lose, revive, payouts — never stop a
/// frame to paint. The larger pictures of the shops and reward machines, kept as floats per pixel, would cost more
/// memory ahead than they save; they are painted when first shown. A screen that asks for a picture before the
/// worker has reached it paints that one itself.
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
            foreach (var property in typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static))
                if (property.PropertyType == typeof(Sprite)) _ = ((Sprite)property.GetValue(null)!).texture?.Pixels;
        }
        catch (Exception e)
        {
            Log.Warn($"painting the pictures ahead failed; they are painted when first shown: {e.Message}");
        }
    }
}
