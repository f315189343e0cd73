/*
 * Registers builders for two prompts under their paths and wires the buttons to the prompt
 * components. Unlike screens with a hidden holder, both put the veil and card straight on the
 * root, so they are visible as soon as they are built. In each builder the prompt component is
 * added after the buttons, and the listeners come last because they call its methods.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The rating prompt ("Star1".."Star5", "Submit", "Close") and the data-consent prompt ("Yes", "No").</summary>
public static class PromptPieces
{
    public const string RatePath = "Prompts/RateUI", RequestDataPath = "Prompts/RequestDataUI";

    public static void Register()
    {
        // Register must run before either path is loaded, since it is what ties the path to its
        // builder.
        Assets.RegisterPrefab(RatePath, Rate);
        Assets.RegisterPrefab(RequestDataPath, RequestData);
    }

    static void Rate(SceneObject root)
    {
        root.rectTransform!.Stretch();
        UiKit.Veil(root.transform);
        var card = Card.Build(root.transform, "ENJOYING IT?", ToyPalette.Sky, new Vector2(0f, 40f), new Vector2(620f, 620f));
        UiKit.Text(card, "Ask", "Tap five stars if you like\nWheelhouse!", 40f, ToyPalette.Ink, UiKit.Center, new Vector2(0f, 90f), new Vector2(540f, 120f));
        var stars = new List<Image>();
        var row = new List<Button>();
        for (int i = 0; i < 5; i++)
        {
            // Centres run from -220 to 220 in steps of 110, so the row is centred and the 104-wide
            // stars have 6 between them.
            var slot = UiKit.Node(card, "Star" + (i + 1), UiKit.Center, new Vector2(-220f + i * 110f, -40f), new Vector2(104f, 104f));
            slot.AddComponent<Image>(im => { im.sprite = Icons.StarEmpty; im.preserveAspect = true; });
            row.Add(slot.AddComponent<Button>());
            // The lit star covers the empty one but takes no pointer, so presses still reach the
            // slot's button. It starts hidden, and its place in the list matches the star's
            // position.
            var lit = UiKit.Icon(slot.transform, "Lit", Icons.Star5, UiKit.Center, Vector2.Zero, 104f);
            lit.sceneObject.SetActive(false);
            stars.Add(lit);
        }
        var submit = UiKit.Button(card, "Submit", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 110f), new Vector2(380f, 120f), "RATE", fontSize: 52f);
        var close = UiKit.Button(card, "Close", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(100f, 100f), icon: Icons.Close);
        var prompt = root.AddComponent<RateUI>(r => r.liStar = stars);
        for (int i = 0; i < row.Count; i++)
        {
            // Each listener needs its own copy: a lambda capturing i would see its final value of
            // 5 for every star. The count runs from 1 to 5.
            int count = i + 1;
            row[i].onClick.AddListener(() => prompt.OnClickStar(count));
        }
        submit.onClick.AddListener(prompt.Submit);
        close.onClick.AddListener(prompt.Close);
    }

    static void RequestData(SceneObject root)
    {
        root.rectTransform!.Stretch();
        UiKit.Veil(root.transform);
        var card = Card.Build(root.transform, "YOUR DATA", ToyPalette.Grape, new Vector2(0f, 40f), new Vector2(620f, 640f));
        UiKit.Text(card, "Ask", "May we use your data to show\nads that suit you better?\nYou can play either way.", 36f, ToyPalette.Ink,
            UiKit.Center, new Vector2(0f, 60f), new Vector2(560f, 200f));
        // Centres at -140 and 140 with a width of 240 leave 40 between the two answers.
        var yes = UiKit.Button(card, "Yes", ToyPalette.Grass, UiKit.Bottom, new Vector2(-140f, 110f), new Vector2(240f, 120f), "YES", Icons.Check, 48f);
        var no = UiKit.Button(card, "No", ToyPalette.Slate, UiKit.Bottom, new Vector2(140f, 110f), new Vector2(240f, 120f), "NO", fontSize: 48f);
        var prompt = root.AddComponent<RequestDataUI>();
        yes.onClick.AddListener(prompt.OnClickYes);
        no.onClick.AddListener(prompt.OnClickNo);
    }
}
