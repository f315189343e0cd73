
namespace Wheelhouse.UI;

/// <summary>
/// Base of every screen. Shown screens sit on the registry's stack; every screen class says whether a backdrop
/// click may close it, whether hiding destroys it, and whether it wants the backdrop behind it.
/// </summary>
public abstract class UIElement : Behaviour, IBindAhead
{
    bool bound;

    /// <summary>Runs each time the screen is hidden, once set by <see cref="Show(Action)"/>.</summary>
    public Action? onHidden;
    /// <summary>The visible content; may be absent.</summary>
    public SceneObject? holder;
    /// <summary>Set when the screen took the level over from the HUD, so closing it hands driving back.</summary>
    public bool openedOverDriving;
    /// <summary>The button the back key (Escape) presses while this screen is open: its close or back button.</summary>
    public Button? escapeButton;

    public abstract bool ManualHide { get; }
    public abstract bool DestroyOnHide { get; }
    public abstract bool UseBehindPanel { get; }
    /// <summary>The screen holds the player before driving goes on, so the in-play ad countdown waits while it is up.</summary>
    public virtual bool CoversPlay => UseBehindPanel;

    /// <summary>Screens of a lower layer draw under those of a higher one, whichever was shown last.</summary>
    public virtual int DrawLayer => 0;

    public virtual void Show(Action hidden)
    {
        onHidden = hidden;
        Show();
    }

    public virtual void Show()
    {
        GameUI.Instance.Submit(this);
        holder?.SetActive(true);
    }

    public virtual void Hide()
    {
        var registry = GameUI.Instance;
        registry.Unsubmit(this);
        onHidden?.Invoke();
        if (DestroyOnHide)
        {
            registry.Unregister(this);
            SceneObject.Destroy(sceneObject);
        }
        else holder?.SetActive(false);
    }

    /// <summary>Wires the screen once per copy: ahead, for a copy prepared while the scene loads, else when it wakes.</summary>
    public void Bind()
    {
        if (bound) return;
        bound = true;
        OnBind();
    }

    /// <summary>
    /// What a copy needs that does not depend on the profile: its buttons' listeners, the callbacks and routine steps it
    /// hands on, the pieces it places later. Runs before the copy wakes; what a showing reads from the profile stays in Start.
    /// </summary>
    protected virtual void OnBind() { }

    protected override void Awake()
    {
        GameUI.Instance.Register(this);
        // A copy built on the spot binds its parts as it wakes, the sleeping ones too (a hint's hand shown a moment
        // later), as a prepared copy's were when it was built.
        if (!bound) Prefab.BindParts(sceneObject);
    }
}
