using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The cream card with a coloured title ribbon that the end-of-level screens and prompts sit on.</summary>
public static class Card
{
    /// <summary>Builds the card centred at <paramref name="position"/> and returns the object its contents go on.</summary>
    public static Transform Build(Transform parent, string title, Color ribbon, Vector2 position, Vector2 size)
    {
        var card = Ui.Node(parent, "Card", Ui.Center, position, size);
        Ui.Panel(card.transform, "Plate", Ui.Center, new Vector2(0f, -30f), size - new Vector2(0f, 60f), Palette.Cream, 48f, 14f);
        var band = Ui.Panel(card.transform, "Ribbon", Ui.Top, new Vector2(0f, -60f), new Vector2(size.X - 60f, 116f), ribbon, 36f);
        Ui.Text(band.transform, "Title", title, 56f, Palette.White, Ui.Center, Vector2.Zero, new Vector2(size.X - 110f, 96f), Palette.Shade(ribbon));
        card.AddComponent<PopIn>();
        return card.transform;
    }
}
