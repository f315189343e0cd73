namespace Wheelhouse.FrameBench;

/// <summary>
/// Opens, one after another, each screen a player reaches from the HUD while driving (settings, garage, cab shop,
/// coin game, daily reward, and the pause screen from the back key), the way a player does: a tap on its HUD button,
/// then the back key to close it. Prints, for each, the slowest frame and the bytes allocated from the tap until the
/// screen is up, and the same from the back key until driving is back.
/// </summary>
static class ScreenOpens
{
    /// <summary>Long enough for a screen's pop-in and for the HUD and cab view to come back.</summary>
    const int FramesAfterTap = 90;

    sealed record Opening(string Name, Func<UIInGame, Button?>? HudButton);

    static readonly Opening[] Openings =
    [
        new("garage", hud => hud.btn_Garage),
        new("settings", hud => hud.btn_SettingtGame),
        new("cab shop", hud => hud.btn_Customize),
        new("coin game", hud => hud.btn_spin),
        new("daily reward", hud => hud.btn_dailyreward),
        new("pause (back key)", null),
    ];

    /// <summary>Lets the autopilot play until it drives with only the HUD up, then takes its place to open the screens.</summary>
    public static void Run(App app, HeadlessPlatform platform, Action frame, AllocationBlame? blame)
    {
        var autopilot = App.FindObjectOfType<Autopilot>();
        for (int i = 0; i < MaxFramesToDriving && !Driving(); i++) frame();
        if (!Driving())
        {
            Console.WriteLine($"screens opened from the HUD: the autopilot was not driving with only the HUD up within {MaxFramesToDriving} frames");
            return;
        }
        if (autopilot != null) autopilot.enabled = false;
        app.VirtualPointer.Release();
        for (int i = 0; i < 10; i++) frame();
        Console.WriteLine($"driving at game time {app.Clock.UnscaledTime:F1} s; up: {Shown()}");
        OpenEach(platform, frame, blame);
        if (autopilot != null) autopilot.enabled = true;
    }

    const int MaxFramesToDriving = 3000;

    static bool Driving()
    {
        if (GameManager.Existing?.State != GameStates.Start || SteeringWheel.instance is not { isActiveAndEnabled: true }) return false;
        return !GameUI.Instance.PlayCovered && App.FindObjectOfType<UIInGame>() is { isActiveAndEnabled: true };
    }

    static void OpenEach(HeadlessPlatform platform, Action frame, AllocationBlame? blame)
    {
        Console.WriteLine($"screens opened from the HUD ({FramesAfterTap} frames measured after each tap and each back key):");
        // Numbered apart from the frames of play, so the play report leaves them out.
        int blameFrame = 1_000_000;
        foreach (var opening in Openings)
        {
            var hud = App.FindObjectOfType<UIInGame>();
            var button = hud == null ? null : opening.HudButton?.Invoke(hud);
            if (opening.HudButton != null && (button == null || !button.isActiveAndEnabled))
            {
                Console.WriteLine($"  {opening.Name,-18} no HUD button shown");
                continue;
            }
            var open = Measure(frame, blame, ref blameFrame, () =>
            {
                if (button != null) Tap(platform, UiLayout.ScreenCenter(button.rectTransform));
                else PressBack(platform);
            });
            var shown = Shown();
            bool ad = CloseAd(platform, frame);
            var close = Measure(frame, blame, ref blameFrame, () => PressBack(platform));
            Console.WriteLine($"  {opening.Name,-18} open: {open}; up: {shown}{(ad ? "; an interstitial came first" : "")}");
            Console.WriteLine($"  {"",-18} back: {close}; up: {Shown()}");
        }
    }

    /// <summary>Closes the interstitial a HUD button may show first, as a player does once it can be closed; whether there was one.</summary>
    static bool CloseAd(HeadlessPlatform platform, Action frame)
    {
        bool shown = false;
        for (int i = 0; i < MaxAdFrames; i++)
        {
            var ad = App.FindObjectOfType<HouseAd>();
            if (ad == null) break;
            shown = true;
            if (ad.CanClose && ad.CloseButton.isActiveAndEnabled)
            {
                Tap(platform, UiLayout.ScreenCenter(ad.CloseButton.rectTransform));
                for (int f = 0; f < 10; f++) frame();
            }
            else frame();
        }
        // The screen's own pop-in, after the ad.
        for (int i = 0; i < FramesAfterTap; i++) frame();
        return shown;
    }

    const int MaxAdFrames = 3000;

    static string Shown() => string.Join(", ", GameUI.Instance.ActiveElements.Select(e => e.GetType().Name));

    /// <summary>Queues the press of <paramref name="act"/> and measures the frames after it: the slowest and the bytes.</summary>
    static string Measure(Action frame, AllocationBlame? blame, ref int blameFrame, Action act)
    {
        var samples = new FrameSamples(FramesAfterTap);
        act();
        int first = blameFrame;
        for (int i = 0; i < FramesAfterTap; i++)
        {
            if (blame != null) blame.Frame = blameFrame;
            blameFrame++;
            samples.Measure(frame);
        }
        if (blame != null) blame.Frame = -1;
        var blamed = blame?.Between(first, blameFrame);
        return samples.Summary(0) + (string.IsNullOrEmpty(blamed) ? "" : $" ({blamed})");
    }

    static void Tap(HeadlessPlatform platform, System.Numerics.Vector2 at)
    {
        platform.Queue(s => { s.PointerPosition = at; s.SetPointer(true); });
        // Held for a few frames, as a finger is, then let go: the click lands on the release.
        for (int i = 0; i < 6; i++) platform.Queue(static _ => { });
        platform.Queue(static s => s.SetPointer(false));
    }

    static void PressBack(HeadlessPlatform platform)
    {
        platform.Queue(static s => s.SetKey(Key.Escape, true));
        for (int i = 0; i < 6; i++) platform.Queue(static _ => { });
        platform.Queue(static s => s.SetKey(Key.Escape, false));
    }
}
