using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>
/// The interim body of a screen whose own layout comes later: a titled panel with a close button, centred on
/// the 720 × 1280 canvas. The panel is the screen's holder and starts hidden until the screen is shown.
/// </summary>
public static class PlaceholderScreen
{
    static readonly Color Panel = Color.Hex("#1F3A5F"), Accent = Color.Hex("#F2B134"), Text = Color.Hex("#F5F7FA");

    /// <param name="back">What the close button does; hiding the screen when not given.</param>
    public static Action<SceneObject> Builder<T>(string title, Action<T>? back = null) where T : UIElement, new() => root => Build(root, title, back);

    static void Build<T>(SceneObject root, string title, Action<T>? back) where T : UIElement, new()
    {
        root.rectTransform!.Stretch();
        var holder = new SceneObject("holder", root.transform);
        holder.rectTransform!.Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 820f));
        holder.AddComponent<Image>(i => { i.color = Panel; i.cornerRadius = 36f; });

        var heading = new SceneObject("title", holder.transform);
        heading.rectTransform!.Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(520f, 100f));
        heading.AddComponent<Label>(l => { l.text = title; l.fontSize = 54f; l.bold = true; l.color = Text; });

        var close = new SceneObject("btn_Close", holder.transform);
        close.rectTransform!.Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(280f, 100f));
        var face = close.AddComponent<Image>(i => { i.color = Accent; i.cornerRadius = 28f; });
        var closeLabel = new SceneObject("label", close.transform);
        closeLabel.rectTransform!.Stretch();
        closeLabel.AddComponent<Label>(l => { l.text = "Close"; l.fontSize = 40f; l.bold = true; l.color = Panel; });

        holder.SetActive(false);
        var screen = root.AddComponent<T>(s => s.holder = holder);
        close.AddComponent<Button>(b => b.targetGraphic = face).onClick.AddListener(back == null ? screen.Hide : () => back(screen));
    }
}
