using System.Numerics;

namespace Wheelhouse.Services.Platform;

public enum HouseAdKind { Interstitial, Rewarded }

/// <summary>
/// A full-screen house ad for the game's own shops and levels: one of the <see cref="HouseAdCreative"/> looks, taking
/// turns from one showing to the next, over a countdown, and a close button once closing is allowed. A rewarded one
/// counts as finished only when it has run to its end; closing it earlier forfeits the reward. Game time stands still
/// while it plays.
/// </summary>
public sealed class HouseAd : Behaviour
{
    public const int SortingOrder = 32000;

    HouseAdKind kind;
    float duration, closableAfter, elapsed;
    bool autoClose, closed;
    float savedTimeScale = 1f;
    int shownSecond = -1;
    Action<HouseAd>? onFinished, onClosed;
    Label countdown = null!;
    Image progress = null!;
    Button closeButton = null!;
    Label closeCaption = null!;
    Image backdrop = null!;
    HouseAdCreative[] creatives = [];
    HouseAdCreative creative = null!;

    public HouseAdKind Kind => kind;
    public bool IsFinished { get; private set; }
    public bool CanClose => elapsed >= closableAfter || IsFinished;
    public Button CloseButton => closeButton;
    /// <summary>The look on show, or last shown.</summary>
    public HouseAdCreative Creative => creative;

    /// <summary>
    /// The ads built so far, one per kind and app: a closed ad is hidden and shown again next time, not rebuilt. The
    /// looks take turns across both kinds, so two ads in a row never look the same.
    /// </summary>
    sealed class Kept
    {
        public readonly HouseAd?[] byKind = new HouseAd?[2];
        public int turn;
    }

    /// <summary>Builds the ad of <paramref name="kind"/>, hidden, unless it is built already: the first showing then builds nothing.</summary>
    public static HouseAd Prepare(HouseAdKind kind)
    {
        var kept = ServiceRegistry.Current.Get<Kept>().byKind;
        var ad = kept[(int)kind];
        return ad != null && !ad.IsDestroyed ? ad : kept[(int)kind] = Make(kind);
    }

    // Apart from Prepare, so that the closure made here is not made each time an ad shows.
    static HouseAd Make(HouseAdKind kind)
    {
        var root = OverlayUi.Canvas(kind == HouseAdKind.Rewarded ? "[HouseAd Rewarded]" : "[HouseAd Interstitial]", SortingOrder);
        root.GetComponent<Canvas>()!.coversWindow = true;
        var ad = root.AddComponent<HouseAd>(a =>
        {
            a.kind = kind;
            a.closed = true;
        });
        ad.Build(root.transform);
        root.SetActive(false);
        return ad;
    }

    public static HouseAd Show(HouseAdKind kind, float duration, float closableAfter, bool autoClose, Action<HouseAd> onFinished, Action<HouseAd> onClosed)
    {
        var ad = Prepare(kind);
        ad.ShowCreative(ServiceRegistry.Current.Get<Kept>().turn++);
        ad.duration = Math.Max(0.1f, duration);
        ad.closableAfter = Math.Min(closableAfter, duration);
        ad.autoClose = autoClose;
        ad.onFinished = onFinished;
        ad.onClosed = onClosed;
        ad.elapsed = 0f;
        ad.closed = false;
        ad.IsFinished = false;
        ad.shownSecond = -1;
        ad.progress.fillAmount = 0f;
        ad.countdown.text = "";
        ad.closeButton.sceneObject.SetActive(false);
        ad.sceneObject.SetActive(true);
        ad.savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        return ad;
    }

    void ShowCreative(int turn)
    {
        creative = creatives[turn % creatives.Length];
        foreach (var c in creatives) c.Root.SetActive(c == creative);
        backdrop.color = creative.Backdrop;
        creative.Animate(0f);
    }

    void Build(Transform root)
    {
        backdrop = OverlayUi.Panel(root, "Backdrop", OverlayUi.Sky, Vector2.Zero, Vector2.One);
        var t = backdrop.transform;
        var top = new Vector2(0.5f, 1f);
        OverlayUi.Text(t, "Sponsor", "SPONSORED  -  WHEELHOUSE HOUSE AD", 26, OverlayUi.Paper.WithAlpha(0.8f), top, top, new(0, -60), new(640, 40));
        creatives = HouseAdCreative.All();
        foreach (var c in creatives) c.Build(t);
        creative = creatives[0];

        var bottom = new Vector2(0.5f, 0f);
        OverlayUi.Panel(t, "Track", OverlayUi.Ink.WithAlpha(0.6f), bottom, bottom, new(0, 230), new(600, 24), corner: 12);
        progress = OverlayUi.Panel(t, "Progress", OverlayUi.Accent, bottom, bottom, new(0, 230), new(600, 24), corner: 12);
        progress.type = ImageType.Filled;
        progress.fillAmount = 0f;
        countdown = OverlayUi.Text(t, "Countdown", "", 32, OverlayUi.Paper, bottom, bottom, new(0, 180), new(600, 50));

        var corner = new Vector2(1f, 1f);
        closeButton = OverlayUi.Button(t, "CloseButton", "Close", OverlayUi.Paper, corner, new(-110, -130), new(180, 70), Close);
        closeCaption = closeButton.GetComponentInChildren<Label>()!;
        closeButton.sceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (closed) return;
        elapsed += Time.unscaledDeltaTime;
        creative.Animate(elapsed);
        progress.fillAmount = Math.Clamp(elapsed / duration, 0f, 1f);
        if (!IsFinished && elapsed >= duration)
        {
            IsFinished = true;
            onFinished?.Invoke(this);
            countdown.text = kind == HouseAdKind.Rewarded ? "Reward earned!" : "Thanks for watching";
            closeCaption.text = "Close";
            if (autoClose)
            {
                Close();
                return;
            }
        }
        if (!IsFinished)
        {
            int left = (int)MathF.Ceiling(duration - elapsed);
            if (left != shownSecond)
            {
                shownSecond = left;
                countdown.SetNumber(left, kind == HouseAdKind.Rewarded ? "Reward in " : "Ad ends in ", " s");
            }
        }
        if (CanClose && !closeButton.sceneObject.activeSelf)
        {
            closeCaption.text = IsFinished || kind == HouseAdKind.Interstitial ? "Close" : "Skip";
            closeButton.sceneObject.SetActive(true);
        }
    }

    /// <summary>Closes the ad if closing is allowed yet.</summary>
    public void Close()
    {
        if (closed || !CanClose) return;
        closed = true;
        Time.timeScale = savedTimeScale;
        sceneObject.SetActive(false);
        onClosed?.Invoke(this);
    }
}
