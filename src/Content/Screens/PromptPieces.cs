using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The rating prompt ("Star1".."Star5", "Submit", "Close") and the data-consent prompt ("Yes", "No").</summary>
public static class PromptPieces
{
    public const string RatePath = "Prompts/RateUI", RequestDataPath = "Prompts/RequestDataUI";

    public static void Register()
    {
        Assets.RegisterPrefab(RatePath, Rate);
        Assets.RegisterPrefab(RequestDataPath, RequestData);
    }

    static void Rate(SceneObject root)
    {
        root.rectTransform!.Stretch();
        Ui.Veil(root.transform);
        var card = Card.Build(root.transform, "ENJOYING IT?", Palette.Sky, new Vector2(0f, 40f), new Vector2(620f, 620f));
        Ui.Text(card, "Ask", "Tap five stars if you like\nWheelhouse!", 40f, Palette.Ink, Ui.Center, new Vector2(0f, 90f), new Vector2(540f, 120f));
        var stars = new List<Image>();
        var row = new List<Button>();
        for (int i = 0; i < 5; i++)
        {
            var slot = Ui.Node(card, "Star" + (i + 1), Ui.Center, new Vector2(-220f + i * 110f, -40f), new Vector2(104f, 104f));
            slot.AddComponent<Image>(im => { im.sprite = Icons.StarEmpty; im.preserveAspect = true; });
            row.Add(slot.AddComponent<Button>());
            var lit = Ui.Icon(slot.transform, "Lit", Icons.Star5, Ui.Center, Vector2.Zero, 104f);
            lit.sceneObject.SetActive(false);
            stars.Add(lit);
        }
        var submit = Ui.Button(card, "Submit", Palette.Grass, Ui.Bottom, new Vector2(0f, 110f), new Vector2(380f, 120f), "RATE", fontSize: 52f);
        var close = Ui.Button(card, "Close", Palette.Tomato, Ui.TopRight, new Vector2(-40f, -40f), new Vector2(100f, 100f), icon: Icons.Close);
        var prompt = root.AddComponent<RateUI>(r => r.liStar = stars);
        for (int i = 0; i < row.Count; i++)
        {
            int count = i + 1;
            row[i].onClick.AddListener(() => prompt.OnClickStar(count));
        }
        submit.onClick.AddListener(prompt.Submit);
        close.onClick.AddListener(prompt.Close);
    }

    static void RequestData(SceneObject root)
    {
        root.rectTransform!.Stretch();
        Ui.Veil(root.transform);
        var card = Card.Build(root.transform, "YOUR DATA", Palette.Grape, new Vector2(0f, 40f), new Vector2(620f, 640f));
        Ui.Text(card, "Ask", "May we use your data to show\nads that suit you better?\nYou can play either way.", 36f, Palette.Ink,
            Ui.Center, new Vector2(0f, 60f), new Vector2(560f, 200f));
        var yes = Ui.Button(card, "Yes", Palette.Grass, Ui.Bottom, new Vector2(-140f, 110f), new Vector2(240f, 120f), "YES", Icons.Check, 48f);
        var no = Ui.Button(card, "No", Palette.Slate, Ui.Bottom, new Vector2(140f, 110f), new Vector2(240f, 120f), "NO", fontSize: 48f);
        var prompt = root.AddComponent<RequestDataUI>();
        yes.onClick.AddListener(prompt.OnClickYes);
        no.onClick.AddListener(prompt.OnClickNo);
    }
}
