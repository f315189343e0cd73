using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Works the screens between the driving the way a player does: it looks for the buttons it knows by name (close an
/// ad, answer a prompt, revive, go on, retry, close), waits until one is shown, uncovered, interactable and has
/// stopped moving, then taps it with the finger. A screen it knows no button of is left by any of its visible
/// buttons after a while, short of the ones that throw away progress.
/// </summary>
public sealed class ScreenPilot
{
    /// <summary>Buttons in the order the autopilot reaches for them when several are up.</summary>
    static readonly string[] Preferred =
    [
        "CloseButton", // a house ad, once it may be closed
        "No", "Close", "btn_Close", // prompts and stand-in screens
        "Revive",
        "ClaimFirst", "ClaimDay", "SpinWheel", "Capsule", "ClaimGift", // rewards that cost nothing
        "TwoMore", "ClaimByAd", "TakeGift", "MoreCoins", // rewards behind an ad: one try per screen
        "Next", "Retry", "NoThanks", "Leave",
    ];

    /// <summary>Buttons that play a rewarded ad; the autopilot tries one per screen and then moves on.</summary>
    static readonly string[] AdPaid = ["TwoMore", "ClaimByAd", "TakeGift", "MoreCoins"];

    /// <summary>Never pressed to leave an unknown screen: they restart, spend or open more screens.</summary>
    static readonly string[] Avoided =
        ["Replay", "Restart", "Claim", "Submit", "Settings", "Garage", "Customize", "Spin", "DailyReward", "FoldButton"];

    public const float SettleSeconds = 0.25f, RepressSeconds = 1.5f, UnknownScreenSeconds = 10f;
    /// <summary>Revives taken in one go at a level before giving up on it and playing it again.</summary>
    public const int MaxRevives = 2;

    readonly PlayerView view;
    Button? candidate, lastPressed;
    Vector2 candidateMin, candidateSize;
    float steadyFor, lastPressedAt = float.NegativeInfinity, strandedFor;
    bool releaseDue;
    GameManager? manager;
    int revives;
    /// <summary>Screens whose ad-paid reward was already tried in this try at the level.</summary>
    readonly HashSet<UIElement> adTried = new(8);

    public ScreenPilot(PlayerView view) => this.view = view;

    /// <summary>
    /// Looks at the screen and goes on with a tap under way; true while a button wants the finger, so the driving
    /// must let go of it. <paramref name="driving"/> keeps the hands off the screens that only leave the level.
    /// </summary>
    public bool Update(VirtualPointer finger, bool driving)
    {
        if (releaseDue)
        {
            finger.Release();
            releaseDue = false;
            return true;
        }
        TrackLevel();
        var best = Choose(driving);
        Watch(best);
        if (best == null) return false;
        if (finger.IsDown)
        {
            finger.Release();
            return true;
        }
        if (steadyFor < SettleSeconds) return true;
        if (best == lastPressed && Time.unscaledTime - lastPressedAt < RepressSeconds) return true;
        Tap(finger, best);
        return true;
    }

    void Tap(VirtualPointer finger, Button button)
    {
        finger.Press(UiLayout.ScreenCenter(button.rectTransform));
        releaseDue = true;
        lastPressed = button;
        lastPressedAt = Time.unscaledTime;
        if (button.sceneObject.name == "Revive") revives++;
        if (Array.IndexOf(AdPaid, button.sceneObject.name) >= 0 && ScreenOf(button) is { } screen) adTried.Add(screen);
    }

    static UIElement? ScreenOf(Button button)
    {
        for (var t = button.transform; t != null; t = t.parent)
            if (t.sceneObject.GetComponent<UIElement>() is { } screen) return screen;
        return null;
    }

    /// <summary>A new game manager is a new try at a level: its revives start again.</summary>
    void TrackLevel()
    {
        var current = GameManager.Existing;
        if (current == manager) return;
        manager = current;
        revives = 0;
        adTried.Clear();
        strandedFor = 0f;
    }

    Button? Choose(bool driving)
    {
        Button? best = null;
        int bestRank = int.MaxValue;
        var items = view.Items;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].graphic.sceneObject.GetComponent<Button>() is not { } button) continue;
            int rank = Rank(button);
            if (rank < bestRank && view.CanPress(button))
            {
                best = button;
                bestRank = rank;
            }
        }
        if (best != null || driving)
        {
            strandedFor = 0f;
            return best;
        }
        strandedFor += Time.unscaledDeltaTime;
        return strandedFor >= UnknownScreenSeconds ? AnyWayOut() : null;
    }

    /// <summary>A rewarded ad's Skip: a player who wants the reward waits for Close.</summary>
    static bool SkipsAReward(Button button) =>
        button.sceneObject.name == "CloseButton" && ScreenOfAd(button) is { Kind: HouseAdKind.Rewarded, IsFinished: false };

    static HouseAd? ScreenOfAd(Button button)
    {
        for (var t = button.transform; t != null; t = t.parent)
            if (t.sceneObject.GetComponent<HouseAd>() is { } ad) return ad;
        return null;
    }

    int Rank(Button button)
    {
        var name = button.sceneObject.name;
        // Most buttons on screen are none the autopilot knows: tell that first, before any walk up the hierarchy.
        int rank = Array.IndexOf(Preferred, name);
        if (rank < 0) return int.MaxValue;
        if (SkipsAReward(button)) return int.MaxValue;
        if (name == "Revive" && revives >= MaxRevives) return int.MaxValue;
        if (Array.IndexOf(AdPaid, name) >= 0 && ScreenOf(button) is { } screen && adTried.Contains(screen)) return int.MaxValue;
        // A rewarded video is watched to its end: skipping it would throw the reward away.
        if (name == "CloseButton" && button.sceneObject.GetComponentInParent<HouseAd>() is { Kind: HouseAdKind.Rewarded, IsFinished: false }) return int.MaxValue;
        return rank;
    }

    /// <summary>The topmost visible button that does not throw away progress.</summary>
    Button? AnyWayOut()
    {
        var items = view.Items;
        for (int i = items.Length - 1; i >= 0; i--)
            if (items[i].graphic.sceneObject.GetComponent<Button>() is { } button
                && Array.IndexOf(Avoided, button.sceneObject.name) < 0 && !SkipsAReward(button) && view.CanPress(button))
                return button;
        return null;
    }

    /// <summary>Counts how long the chosen button has stood still; a move, a tween or another choice starts again.</summary>
    void Watch(Button? best)
    {
        if (best == null)
        {
            candidate = null;
            steadyFor = 0f;
            return;
        }
        var (min, size) = UiLayout.ScreenRect(best.rectTransform);
        bool same = best == candidate && Vector2.DistanceSquared(min, candidateMin) < 0.25f && Vector2.DistanceSquared(size, candidateSize) < 0.25f;
        steadyFor = same ? steadyFor + Time.unscaledDeltaTime : 0f;
        candidate = best;
        candidateMin = min;
        candidateSize = size;
    }
}
