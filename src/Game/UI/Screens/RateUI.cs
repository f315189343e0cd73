using System.Numerics;

namespace Wheelhouse.UI.Screens;

/// <summary>The rating prompt: five stars send the player to the store page; fewer just close it.</summary>
public sealed class RateUI : Behaviour, IBindAhead
{
    public const float PopSeconds = 0.3f;

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public RateUI? instance;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static RateUI? instance { get => PerApp.instance; set => PerApp.instance = value; }

    public List<Image> liStar = new();
    public int starSelect;
    /// <summary>The store's site; the page and query are fixed here.</summary>
    public string storeSite = StorePage.DefaultSite;

    readonly Action destroy;

    public RateUI() => destroy = () => SceneObject.Destroy(sceneObject);

    /// <summary>For a prompt made ahead: the class-wide slot it takes when it wakes is made now, not in play.</summary>
    public void Bind() => _ = PerApp;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        transform.localScale = Vector3.Zero;
        transform.DOScale(1f, PopSeconds);
        KeyValueStore.Shared.SetInt(GameDefine.is_show_rate, 1);
    }

    public void OnClickStar(int star)
    {
        for (int i = 0; i < liStar.Count; i++) liStar[i].sceneObject.SetActive(i < star);
        starSelect = star;
    }

    public void Submit()
    {
        if (starSelect > 4 && StorePage.Address(storeSite, App.Current.PackageIdentifier) is { } page)
            App.Current.OpenUrl(page);
        Close();
        SoundManager.instance?.PlayButton();
    }

    public void Close()
    {
        transform.DOScale(0f, PopSeconds).OnComplete(destroy);
        SoundManager.instance?.PlayButton();
    }
}
