using System.Numerics;

namespace Wheelhouse.Content.Screens.Kit;

/// <summary>The cream card with a coloured title ribbon that the end-of-level screens and prompts sit on.</summary>
public static class Card
{
    /// <summary>Builds the card centred at <paramref name="position"/> and returns the object its contents go on.</summary>
    public static Transform Build(Transform parent, string title, Color ribbon, Vector2 position, Vector2 size)
    {
        var card = UiKit.Node(parent, "Card", UiKit.Center, position, size);
        UiKit.Panel(card.transform, "Plate", UiKit.Center, new Vector2(0f, -30f), size - new Vector2(0f, 60f), ToyPalette.Cream, 48f, 14f);
        var band = UiKit.Panel(card.transform, "Ribbon", UiKit.Top, new Vector2(0f, -60f), new Vector2(size.X - 60f, 116f), ribbon, 36f);
        UiKit.Text(band.transform, "Title", title, 56f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(size.X - 110f, 96f), ToyPalette.Shade(ribbon));
        card.AddComponent<PopIn>();
        return card.transform;
    }
}
