using System.Numerics;

namespace Wheelhouse.Engine.Tests.UI;

/// <summary>A headless app with one canvas, helpers to place controls on it and to script the pointer.</summary>
sealed class UiFixture : IDisposable
{
    public readonly HeadlessPlatform Platform;
    public readonly App App;
    public readonly Canvas Canvas;

    public UiFixture(float width = 540, float height = 960)
    {
        Platform = new HeadlessPlatform(screen: new Vector2(width, height));
        App = new App(Platform);
        Canvas = NewCanvas("Canvas");
    }

    public Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var o = new SceneObject(name, ui: true);
        return o.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
    }

    /// <summary>A centred box with an image (a raycast target) and a recorder of every pointer event it handles.</summary>
    public Recorder Box(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? Canvas.transform, ui: true);
        o.rectTransform!.Anchor(new Vector2(0.5f), position, size);
        o.AddComponent<Image>();
        return o.AddComponent<Recorder>();
    }

    public static Vector2 Centre(Component c) => UiLayout.ScreenCenter(c.rectTransform);

    public void Press(Vector2 at) => Step(s => { s.PointerPosition = at; s.SetPointer(true); });
    public void MoveTo(Vector2 at) => Step(s => s.PointerPosition = at);
    public void Release(Vector2 at) => Step(s => { s.PointerPosition = at; s.SetPointer(false); });
    public void Tap(Vector2 at) { Press(at); Release(at); }

    void Step(Action<InputState> change)
    {
        Platform.Queue(change);
        App.Frame();
    }

    public void Dispose()
    {
        Assert.Empty(App.Lifecycle.Errors);
        App.Shutdown();
    }
}

/// <summary>Writes every pointer event it gets as "kind name".</summary>
sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    // One log a test thread: other test classes place recorders too, and run beside this one.
    [ThreadStatic] static List<string>? log;
    public static List<string> Log => log ??= new();
    public Vector2 LastPosition;

    void Add(string kind, PointerEventData e) { Log.Add($"{kind} {name}"); LastPosition = e.position; }
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add("click", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add("end", e);
    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);

    /// <summary>The events other than hover, in order.</summary>
    public static List<string> Presses() => Log.Where(l => !l.StartsWith("enter") && !l.StartsWith("exit")).ToList();
}
