using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// The money effect: a bundle of banknotes on the road that, driven through, throws notes across the screen which
/// hang a moment, then fly into the cash counter's corner and go. The notes and the corner they fly to live on
/// an effect canvas of their own, placed by their positions alone (in canvas units from the centre) and far off
/// the level along the depth axis, so their triggers meet each other and nothing of the level.
/// </summary>
static class MoneyPieces
{
    const int Notes = 6;
    /// <summary>Where the effect's objects sit along the depth axis: well clear of every level.</summary>
    const float Depth = 5000f;
    static readonly Vector2 CashCorner = new(-250f, 590f);

    public static SceneObject Bundle(Transform root, LevelObject o)
    {
        var bundle = new SceneObject(o.Name, root);
        bundle.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(1.6f, 1.6f, 1.6f); });
        var stack = new SceneObject("Stack", bundle.transform);
        var green = Color.Hex("#43A047");
        for (int i = 0; i < 3; i++)
            Shapes.Box(stack.transform, "Note" + i, new(0f, -0.2f + i * 0.14f, 0f), new(1.1f, 0.1f, 0.55f), i == 1 ? Color.Hex("#66BB6A") : green, new(0f, i * 12f, 0f));
        Shapes.Box(stack.transform, "Band", new(0f, -0.06f, 0f), new(0.2f, 0.34f, 0.58f), Color.Hex("#FFD54F"));
        stack.AddComponent<Spinner>(s => { s.degreesPerSecond = 90f; s.bobHeight = 0.15f; });
        var (canvas, notes) = Effect(o.Name);
        bundle.AddComponent<CashBundle>(c => { c.stack = stack; c.notes = notes; c.canvas = canvas; });
        return bundle;
    }

    /// <summary>The effect canvas with its notes (switched off until the bundle is collected) and the corner they fly to.</summary>
    static (SceneObject canvas, SceneObject[] notes) Effect(string owner)
    {
        var canvas = new SceneObject(owner + "Effect", ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 40);
        canvas.rectTransform!.Stretch();
        canvas.transform.localPosition = new Vector3(0f, 0f, Depth);
        var corner = new SceneObject("CashCorner", canvas.transform, ui: true) { tag = "Target" };
        Place(corner, CashCorner);
        corner.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(90f, 90f, 40f); });
        var notes = new SceneObject[Notes];
        for (int i = 0; i < Notes; i++)
        {
            var note = new SceneObject("Note" + i, canvas.transform, ui: true);
            Place(note, new Vector2((i - Notes * 0.5f) * 14f, (i % 2) * 20f));
            note.rectTransform!.sizeDelta = new Vector2(110f, 70f);
            note.AddComponent<Image>(img => { img.sprite = Icons.Cash; img.raycastTarget = false; });
            note.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.useGravity = false; });
            note.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(40f, 40f, 40f); });
            note.AddComponent<rfmoney>(m => m.xscale = 1.2f);
            note.SetActive(false);
            notes[i] = note;
        }
        return (canvas, notes);
    }

    /// <summary>Centred on the canvas, moved only by its position, as the notes' flight moves them.</summary>
    static void Place(SceneObject o, Vector2 at)
    {
        var r = o.rectTransform!;
        r.anchorMin = r.anchorMax = r.pivot = new Vector2(0.5f, 0.5f);
        r.anchoredPosition = Vector2.Zero;
        o.transform.localPosition = new Vector3(at, 0f);
    }

    /// <summary>
    /// Driven through by a vehicle: the bundle goes and its notes fly; each note that lands in the cash corner adds
    /// its cash, so the counter climbs as they arrive.
    /// </summary>
    sealed class CashBundle : Behaviour
    {
        public const int CashPerNote = 5;

        public SceneObject? stack;
        public SceneObject[] notes = [];
        public SceneObject? canvas;
        int flying;

        // The notes' bodies and shapes are made with the level, so driving through the bundle makes none.
        protected override void Awake()
        {
            if (canvas != null) Physics.PrepareColliders(canvas);
        }

        protected override void OnDestroy()
        {
            if (canvas is { IsDestroyed: false }) SceneObject.Destroy(canvas);
        }

        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag("Vehicle") || stack == null || !stack.activeSelf) return;
            stack.SetActive(false);
            foreach (var note in notes) note.SetActive(true);
            flying = notes.Length;
        }

        protected override void Update()
        {
            if (flying == 0) return;
            int landed = 0;
            foreach (var note in notes)
                if (!note.activeSelf) landed++;
            int newlyLanded = landed - (notes.Length - flying);
            if (newlyLanded <= 0) return;
            flying -= newlyLanded;
            Game.Data.Load<UserData>().playerCash += newlyLanded * CashPerNote;
            AudioManager.instance?.PlaySfx("CoinSound");
        }
    }
}
