/*
 * Builds the pause card with its four buttons and hint under one holder, hides the holder and
 * hands the parts to UIPause. What each button does is not wired here, so a new button needs a
 * field there as well.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The pause card: resume, settings, restart the level and quit, one big button each.</summary>
public static class PausePiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var card = Card.Build(holder.transform, "PAUSED", ToyPalette.Sky, new Vector2(0f, 20f), new Vector2(560f, 760f));
        var size = new Vector2(420f, 112f);
        // The four buttons step down by 135, which leaves 23 between faces 112 high including
        // their base; the hint at -705 follows below the last.
        var resume = UiKit.Button(card, "Resume", ToyPalette.Grass, UiKit.Top, new Vector2(0f, -210f), size, "Resume", Icons.Arrow);
        var settings = UiKit.Button(card, "Settings", ToyPalette.Grape, UiKit.Top, new Vector2(0f, -345f), size, "Settings", Icons.Gear);
        var restart = UiKit.Button(card, "Restart", ToyPalette.Orange, UiKit.Top, new Vector2(0f, -480f), size, "Restart level", Icons.Restart, fontSize: 40f);
        var quit = UiKit.Button(card, "Quit", ToyPalette.Tomato, UiKit.Top, new Vector2(0f, -615f), size, "Quit", Icons.Close);
        var hint = UiKit.Text(card, "Hint", "Esc to resume", 28f, ToyPalette.SlateDark, UiKit.Top, new Vector2(0f, -705f), new Vector2(460f, 40f));
        holder.SetActive(false);
        root.AddComponent<UIPause>(s =>
        {
            s.holder = holder;
            s.buttonResume = resume;
            s.buttonSetting = settings;
            s.buttonRestart = restart;
            s.buttonQuit = quit;
            // Escape is tied to the resume button, which is what the hint text promises.
            s.escapeButton = resume;
            s.resumeHint = hint;
        });
    }
}
