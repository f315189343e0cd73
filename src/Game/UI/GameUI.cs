
namespace Wheelhouse.UI;

/// <summary>
/// The screen registry on the game's canvas. Screens are made from "GameUI/" + class name on first use; shown
/// screens form a stack, and a dark backdrop sits behind the topmost one that asks for it.
/// </summary>
public sealed class GameUI : Singleton<GameUI>
{
    public const string FolderPath = "GameUI/";
    static readonly Color BackdropColor = new(0f, 0f, 0f, 0.75f);

    // Room for every screen class from the start, so registering one in play never grows them.
    public readonly List<UIElement> ActiveElements = new(16);
    public readonly Dictionary<Type, UIElement> Elements = new(64);
    public SceneObject FrontPanel = null!;
    public SceneObject BehindPanel = null!;

    public int ActiveCount => ActiveElements.Count;

    /// <summary>A screen has taken the level over (a shop, a coin game) or holds the player behind the backdrop.</summary>
    public bool PlayCovered
    {
        get
        {
            foreach (var screen in ActiveElements)
                if (screen.openedOverDriving || screen.CoversPlay) return true;
            return false;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        FrontPanel = CreatePanel("FrontPanel", Color.White.WithAlpha(0f));
        BehindPanel = CreatePanel("BehindPanel", BackdropColor);
        // Both keep the pointer from play; the driving keys rest with it.
        FrontPanel.AddComponent<ModalCover>();
        BehindPanel.AddComponent<ModalCover>();
        BehindPanel.AddComponent<Button>().onClick.AddListener(HideOnTop);
    }

    /// <summary>The screen of class <typeparamref name="T"/>, made from its content if there is none yet; not shown.</summary>
    public T? Get<T>() where T : UIElement
    {
        if (Elements.TryGetValue(typeof(T), out var registered) && !registered.IsDestroyed) return (T)registered;
        var copy = Assets.Instantiate(ScreenPath<T>.Value, transform);
        if (copy == null) return null;
        var screen = copy.GetComponent<T>();
        if (screen == null)
        {
            Log.Warn($"content '{ScreenPath<T>.Value}' has no {typeof(T).Name}");
            SceneObject.Destroy(copy);
        }
        return screen;
    }

    /// <summary>
    /// Builds <paramref name="count"/> copies of screen <typeparamref name="T"/> now, asleep, for its next showings, so
    /// that showing it later builds nothing (see <see cref="Prefab.Prepare"/>), and binds them (see <see cref="IBindAhead"/>).
    /// Returns the copies.
    /// </summary>
    public IReadOnlyList<SceneObject> Prepare<T>(int count = 1) where T : UIElement => Assets.Prepare(ScreenPath<T>.Value, transform, count);

    /// <summary>
    /// Keeps <paramref name="count"/> copies of screen <typeparamref name="T"/> built ahead across scene loads, for its
    /// next showings under this registry: for a screen a player may open in any level or in none, so that a load builds
    /// only the copies the last level used (see <see cref="Prefab.Keep"/>). Returns the copies built now.
    /// </summary>
    public IReadOnlyList<SceneObject> Keep<T>(int count = 1) where T : UIElement => Assets.Keep(ScreenPath<T>.Value, transform, count);

    /// <summary>Each screen class's content path, made once (by the screen's preparation, for the screens a level prepares).</summary>
    static class ScreenPath<T> where T : UIElement
    {
        public static readonly string Value = FolderPath + typeof(T).Name;
    }

    /// <summary>The registered screen of class <typeparamref name="T"/>, or null; never makes one.</summary>
    public T? Find<T>() where T : UIElement =>
        Elements.TryGetValue(typeof(T), out var registered) && !registered.IsDestroyed ? (T)registered : null;

    public void Submit(UIElement element)
    {
        if (ActiveElements.Contains(element)) return;
        ActiveElements.Add(element);
        DrawOnTopOfItsLayer(element.transform, element.DrawLayer);
        UpdateBackdrop();
    }

    /// <summary>Above its siblings, but under any screen of a higher layer.</summary>
    void DrawOnTopOfItsLayer(Transform screen, int layer)
    {
        screen.SetAsLastSibling();
        int at = screen.GetSiblingIndex();
        while (at > 0 && transform.GetChild(at - 1).sceneObject.GetComponent<UIElement>() is { } below && below.DrawLayer > layer) at--;
        screen.SetSiblingIndex(at);
    }

    public void Unsubmit(UIElement element)
    {
        if (ActiveElements.Remove(element)) UpdateBackdrop();
    }

    /// <summary>Keeps the first screen of each class; one destroyed without being hidden gives up its place.</summary>
    public void Register(UIElement element)
    {
        var type = element.GetType();
        if (!Elements.TryGetValue(type, out var registered) || registered.IsDestroyed) Elements[type] = element;
    }

    /// <summary>Removes the screen's entry; a later copy already registered in its place stays.</summary>
    public void Unregister(UIElement element)
    {
        if (Elements.TryGetValue(element.GetType(), out var registered) && registered == element) Elements.Remove(element.GetType());
    }

    public void HideOnTop()
    {
        if (ActiveElements.Count == 0) return;
        var top = ActiveElements[^1];
        if (!top.ManualHide) top.Hide();
    }

    public void HideAll()
    {
        while (ActiveElements.Count > 0) ActiveElements[0].Hide();
    }

    /// <summary>Shows the invisible input blocker above every screen, or hides it behind them.</summary>
    public void Block(bool value)
    {
        FrontPanel.SetActive(value);
        if (value) FrontPanel.transform.SetAsLastSibling();
        else FrontPanel.transform.SetAsFirstSibling();
    }

    public static void SetParent(Transform target, Transform parent)
    {
        target.SetParent(parent, false);
        target.localScale = System.Numerics.Vector3.One;
        target.localPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>A hidden full-screen panel of <paramref name="color"/> under the registry, 2 units past every edge.</summary>
    public SceneObject CreatePanel(string name, Color color)
    {
        var panel = new SceneObject(name, transform, ui: true);
        panel.rectTransform!.Stretch(-2f);
        panel.AddComponent<Image>(i => i.color = color);
        panel.SetActive(false);
        return panel;
    }

    void UpdateBackdrop()
    {
        SetParent(BehindPanel.transform, transform);
        for (int i = ActiveElements.Count - 1; i >= 0; i--)
        {
            var screen = ActiveElements[i];
            if (!screen.UseBehindPanel) continue;
            BehindPanel.SetActive(true);
            SetParent(BehindPanel.transform, screen.transform);
            BehindPanel.transform.SetAsFirstSibling();
            return;
        }
        BehindPanel.SetActive(false);
    }
}
