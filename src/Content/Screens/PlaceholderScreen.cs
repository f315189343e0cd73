using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The interim body of a screen whose own layout comes later: a card with the screen's name, its picture, a line
/// promising it, and a close button, on the 720 × 1280 canvas. The card is the screen's holder and starts hidden.
/// </summary>
public static class PlaceholderScreen
{
    /// <param name="back">What the close button does; hiding the screen when not given.</param>
    public static Action<SceneObject> Builder<T>(string title, Sprite picture, Color ribbon, Action<T>? back = null) where T : UIElement, new() =>
        root => Build(root, title, picture, ribbon, back);

    static void Build<T>(SceneObject root, string title, Sprite picture, Color ribbon, Action<T>? back) where T : UIElement, new()
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var card = Card.Build(holder.transform, title.ToUpperInvariant(), ribbon, new Vector2(0f, 40f), new Vector2(600f, 720f));
        UiKit.Icon(card, "Picture", picture, UiKit.Center, new Vector2(0f, 80f), 220f);
        UiKit.Text(card, "Soon", "Opening soon!\nKeep driving and saving up.", 36f, ToyPalette.Ink, UiKit.Center, new Vector2(0f, -110f), new Vector2(540f, 110f));
        var close = UiKit.Button(card, "btn_Close", ToyPalette.Orange, UiKit.Bottom, new Vector2(0f, 100f), new Vector2(320f, 110f), "CLOSE", fontSize: 46f);
        holder.SetActive(false);
        var screen = root.AddComponent<T>(s => s.holder = holder);
        close.onClick.AddListener(back == null ? screen.Hide : () => back(screen));
    }
}
