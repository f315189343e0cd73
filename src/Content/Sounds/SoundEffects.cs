namespace Wheelhouse.Content.Sounds;

/// <summary>The game's sound effects, each made by the synthesizer under its clip name.</summary>
public static class SoundEffects
{
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["ClickBtn"] = ClickBtn,
        ["CloseBtn"] = CloseBtn,
        ["sfx_button_tap"] = ButtonTap,
        ["be_do2"] = BeDo,
        ["StartCar"] = StartCar,
        ["BlockWall"] = BlockWall,
        ["CoinSound"] = Coin,
        ["filppaper"] = PaperFlip,
        ["CoinCount"] = CoinCount,
        ["OpenItem"] = OpenItem,
        ["CoinIn"] = CoinIn,
        ["level_up4"] = LevelUp,
        ["sound_star"] = StarShower,
        ["Star"] = Star,
        ["ClickContinue"] = ClickContinue,
        ["upgrade"] = Upgrade,
        ["Shifters"] = Shifter,
        ["sound_nangcapxongphong"] = UpgradeDone,
        ["EngineHum"] = EngineHum,
        [Wreck] = WreckCrunch,
        [Lose] = LoseJingle,
        [Water] = WaterJet,
        [FireOut] = FireHiss,
        [SpinTick] = Ratchet,
    };

    /// <summary>Clips the game plays beyond the names every screen shares: a wreck, a lost level, the hose's water, a fire put out, the lucky spin's ratchet.</summary>
    public const string Wreck = "Wreck", Lose = "Lose", Water = "Water", FireOut = "FireOut", SpinTick = "SpinTick";

    /// <summary>Clips played in a loop: they end where they begin instead of fading out.</summary>
    public static readonly IReadOnlySet<string> Loops = new HashSet<string> { "EngineHum", Water };

    /// <summary>
    /// A one-second idle of a small engine: a 56 Hz rumble rich in harmonics that pulses with the firing of the
    /// cylinders. Every part repeats a whole number of times a second, so the loop has no seam.
    /// </summary>
    static float[] EngineHum()
    {
        const float fundamental = 56f, firing = 28f;
        var s = new Synth(1f);
        var b = s.Buffer;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)s.SampleRate;
            float tone = 0f;
            for (int n = 1; n <= 6; n++) tone += MathF.Sin(2f * MathF.PI * fundamental * n * t) / n;
            float pulse = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * firing * t);
            b[i] = tone * pulse;
        }
        return s.Finish(0.6f);
    }

    /// <summary>A crisp, short blip that drops in pitch.</summary>
    static float[] ClickBtn()
    {
        var s = new Synth(0.09f);
        s.Tone(0f, 0.08f, 1400f, 0.8f, Wave.Sine, 0.001f, 0.025f, endFreq: 900f);
        s.Noise(0f, 0.012f, 0.25f, 0.9f, 0.0005f, 0.004f);
        return s.Finish(0.7f);
    }

    /// <summary>Two falling blips, the "back" of the click.</summary>
    static float[] CloseBtn()
    {
        var s = new Synth(0.18f);
        s.Tone(0f, 0.07f, 1000f, 0.7f, Wave.Triangle, 0.001f, 0.03f, endFreq: 850f);
        s.Tone(0.07f, 0.1f, 700f, 0.7f, Wave.Triangle, 0.001f, 0.04f, endFreq: 560f);
        return s.Finish(0.7f);
    }

    /// <summary>A soft wooden tap.</summary>
    static float[] ButtonTap()
    {
        var s = new Synth(0.07f);
        s.Tone(0f, 0.06f, 760f, 0.7f, Wave.Triangle, 0.0008f, 0.018f, endFreq: 620f);
        s.Noise(0f, 0.01f, 0.3f, 0.6f, 0.0005f, 0.003f);
        return s.Finish(0.6f);
    }

    /// <summary>A friendly two-note chime, low then high.</summary>
    static float[] BeDo()
    {
        var s = new Synth(0.45f);
        s.Bell(0f, 0.25f, Synth.Midi(79), 0.6f, 0.12f);
        s.Bell(0.11f, 0.34f, Synth.Midi(84), 0.7f, 0.16f);
        return s.Finish(0.75f);
    }

    /// <summary>A starter motor cranking, then the engine catching and settling into idle.</summary>
    static float[] StartCar()
    {
        const float crank = 0.7f, total = 2.0f;
        var s = new Synth(total);
        for (float t = 0f; t < crank; t += 0.11f)
        {
            s.Tone(t, 0.09f, 55f, 0.35f, Wave.Saw, 0.01f, 0.05f, endFreq: 48f);
            s.Noise(t, 0.08f, 0.25f, 0.15f, 0.005f, 0.04f);
        }
        // The catch: revs rise quickly, then fall back to a steady idle burble.
        s.Tone(crank, 0.45f, 45f, 0.7f, Wave.Saw, 0.02f, 10f, endFreq: 95f);
        s.Tone(crank, 0.45f, 90f, 0.25f, Wave.Square, 0.02f, 10f, endFreq: 190f);
        s.Tone(crank + 0.45f, total - crank - 0.45f, 95f, 0.6f, Wave.Saw, 0.01f, 0.5f, endFreq: 62f, vibrato: 0.04f);
        s.Tone(crank + 0.45f, total - crank - 0.45f, 190f, 0.18f, Wave.Square, 0.01f, 0.4f, endFreq: 124f);
        s.Noise(crank, total - crank, 0.15f, 0.08f, 0.05f, 0.5f);
        return s.Finish(0.8f);
    }

    /// <summary>A heavy, dull thud against a wall.</summary>
    static float[] BlockWall()
    {
        var s = new Synth(0.4f);
        s.Tone(0f, 0.38f, 110f, 0.9f, Wave.Sine, 0.001f, 0.09f, endFreq: 38f);
        s.Noise(0f, 0.2f, 0.6f, 0.12f, 0.001f, 0.04f);
        s.Noise(0f, 0.03f, 0.3f, 0.7f, 0.0005f, 0.008f);
        return s.Finish(0.9f);
    }

    /// <summary>The classic two-step coin pickup.</summary>
    static float[] Coin()
    {
        var s = new Synth(0.42f);
        s.Tone(0f, 0.07f, Synth.Midi(83), 0.45f, Wave.Square, 0.001f, 10f);
        s.Tone(0.07f, 0.34f, Synth.Midi(88), 0.45f, Wave.Square, 0.001f, 0.11f);
        s.Tone(0.07f, 0.34f, Synth.Midi(100), 0.12f, Wave.Sine, 0.001f, 0.08f);
        return s.Finish(0.7f);
    }

    /// <summary>A quick paper flutter: two brushed bursts of bright noise.</summary>
    static float[] PaperFlip()
    {
        var s = new Synth(0.16f);
        s.Noise(0f, 0.06f, 0.7f, 0.55f, 0.004f, 0.02f);
        s.Noise(0.05f, 0.1f, 0.5f, 0.75f, 0.003f, 0.03f);
        return s.Finish(0.55f);
    }

    /// <summary>
    /// The cash counter counting up after a payout: quick coin ticks climbing in pitch that slow down the way the
    /// count does (it eases out over a second), then a bright landing chime on the final amount.
    /// </summary>
    static float[] CoinCount()
    {
        const int ticks = 14;
        const float count = 1f;
        var s = new Synth(count + 0.45f);
        for (int k = 0; k < ticks; k++)
        {
            // When an ease-out count passes k/ticks of the way.
            float t = count * (1f - MathF.Sqrt(1f - k / (float)ticks));
            float note = 86f + 12f * k / ticks;
            s.Tone(t, 0.06f, Synth.Midi(note), 0.4f, Wave.Square, 0.001f, 0.018f);
            s.Tone(t, 0.05f, Synth.Midi(note + 19f), 0.12f, Wave.Sine, 0.001f, 0.012f);
        }
        s.Bell(count, 0.45f, Synth.Midi(98), 0.55f, 0.14f);
        s.Bell(count + 0.06f, 0.38f, Synth.Midi(103), 0.4f, 0.12f);
        return s.Finish(0.7f);
    }

    /// <summary>A capsule pops open and a sparkle rises out of it.</summary>
    static float[] OpenItem()
    {
        var s = new Synth(0.9f);
        s.Tone(0f, 0.08f, 300f, 0.7f, Wave.Sine, 0.001f, 0.03f, endFreq: 900f);
        s.Noise(0f, 0.05f, 0.4f, 0.5f, 0.001f, 0.015f);
        float[] sparkle = [84, 88, 91, 96, 100];
        for (int i = 0; i < sparkle.Length; i++) s.Bell(0.08f + i * 0.07f, 0.5f, Synth.Midi(sparkle[i]), 0.35f, 0.15f);
        return s.Finish(0.75f);
    }

    /// <summary>A coin dropping into a slot: a metal clink and a short rattle.</summary>
    static float[] CoinIn()
    {
        var s = new Synth(0.45f);
        s.Bell(0f, 0.3f, 2100f, 0.5f, 0.05f);
        s.Bell(0.09f, 0.25f, 2600f, 0.3f, 0.04f);
        s.Bell(0.16f, 0.2f, 2350f, 0.2f, 0.03f);
        s.Noise(0.2f, 0.2f, 0.15f, 0.4f, 0.01f, 0.05f);
        return s.Finish(0.7f);
    }

    /// <summary>A bright fanfare: a rising arpeggio landing on a held major chord.</summary>
    static float[] LevelUp()
    {
        var s = new Synth(1.5f);
        float[] up = [72, 76, 79, 84];
        for (int i = 0; i < up.Length; i++) s.Tone(i * 0.09f, 0.14f, Synth.Midi(up[i]), 0.4f, Wave.Square, 0.003f, 0.1f);
        s.Chord(0.36f, 1.1f, [72, 76, 79, 84], 0.28f, Wave.Triangle, 0f, 0.01f, 0.45f);
        s.Tone(0.36f, 1.1f, Synth.Midi(48), 0.35f, Wave.Sine, 0.01f, 0.5f);
        s.Bell(0.36f, 1.0f, Synth.Midi(96), 0.2f, 0.3f);
        return s.Finish(0.85f);
    }

    /// <summary>A shimmering shower of high bells for the win screen.</summary>
    static float[] StarShower()
    {
        var s = new Synth(1.3f);
        float[] notes = [84, 88, 91, 93, 96, 100, 103];
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.08f, 0.7f, Synth.Midi(notes[i]), 0.3f, 0.2f);
        s.Chord(0f, 1.2f, [60, 64, 67], 0.12f, Wave.Triangle, 0f, 0.2f, 0.5f);
        return s.Finish(0.75f);
    }

    /// <summary>One clear ding as a star appears.</summary>
    static float[] Star()
    {
        var s = new Synth(0.7f);
        s.Bell(0f, 0.68f, Synth.Midi(93), 0.7f, 0.22f);
        s.Bell(0.02f, 0.6f, Synth.Midi(100), 0.25f, 0.15f);
        return s.Finish(0.75f);
    }

    /// <summary>A confident up-step: "go on".</summary>
    static float[] ClickContinue()
    {
        var s = new Synth(0.26f);
        s.Tone(0f, 0.09f, Synth.Midi(84), 0.5f, Wave.Triangle, 0.002f, 0.05f);
        s.Tone(0.08f, 0.17f, Synth.Midi(91), 0.55f, Wave.Triangle, 0.002f, 0.07f);
        return s.Finish(0.7f);
    }

    /// <summary>A rising sweep that blooms into a chord: something got better.</summary>
    static float[] Upgrade()
    {
        var s = new Synth(0.95f);
        s.Tone(0f, 0.4f, 280f, 0.5f, Wave.Saw, 0.05f, 10f, endFreq: 1120f);
        s.Noise(0f, 0.4f, 0.15f, 0.6f, 0.3f, 10f);
        s.Chord(0.38f, 0.55f, [79, 83, 86, 91], 0.25f, Wave.Triangle, 0.02f, 0.005f, 0.25f);
        return s.Finish(0.8f);
    }

    /// <summary>A gear lever clunking into place.</summary>
    static float[] Shifter()
    {
        var s = new Synth(0.32f);
        s.Noise(0f, 0.03f, 0.6f, 0.8f, 0.0005f, 0.006f);
        s.Tone(0f, 0.12f, 180f, 0.6f, Wave.Sine, 0.001f, 0.03f, endFreq: 90f);
        s.Noise(0.13f, 0.04f, 0.7f, 0.7f, 0.0005f, 0.008f);
        s.Tone(0.13f, 0.17f, 140f, 0.7f, Wave.Sine, 0.001f, 0.04f, endFreq: 70f);
        return s.Finish(0.75f);
    }

    /// <summary>A warm finished-upgrade chord with a bell on top.</summary>
    static float[] UpgradeDone()
    {
        var s = new Synth(1.6f);
        s.Chord(0f, 0.25f, [67, 72], 0.3f, Wave.Triangle, 0.06f, 0.005f, 0.1f);
        s.Chord(0.16f, 1.4f, [72, 76, 79, 84], 0.28f, Wave.Triangle, 0.03f, 0.01f, 0.55f);
        s.Tone(0.16f, 1.4f, Synth.Midi(48), 0.3f, Wave.Sine, 0.01f, 0.6f);
        s.Bell(0.2f, 1.2f, Synth.Midi(96), 0.3f, 0.35f);
        return s.Finish(0.85f);
    }

    /// <summary>
    /// The vehicle gives out: a bright crunch of metal over a deep thump, a few loose panels clanking and glass
    /// tinkling down after it.
    /// </summary>
    static float[] WreckCrunch()
    {
        var s = new Synth(1.3f);
        s.Noise(0f, 0.35f, 0.9f, 0.85f, 0.001f, 0.07f);
        s.Noise(0f, 0.6f, 0.6f, 0.18f, 0.002f, 0.16f);
        s.Tone(0f, 0.5f, 95f, 0.9f, Wave.Sine, 0.001f, 0.12f, endFreq: 32f);
        s.Tone(0.02f, 0.3f, 180f, 0.3f, Wave.Saw, 0.001f, 0.06f, endFreq: 70f);
        (float at, float freq, float amp)[] clanks = [(0.09f, 620f, 0.35f), (0.21f, 470f, 0.3f), (0.37f, 810f, 0.22f), (0.55f, 540f, 0.15f)];
        foreach (var (at, freq, amp) in clanks) s.Bell(at, 0.35f, freq, amp, 0.06f);
        // Plain sines for the glass: a bell's upper partials would fold back past the sample rate's limit.
        float[] glass = [3100f, 3900f, 3500f, 4400f, 3300f, 4100f];
        for (int i = 0; i < glass.Length; i++) s.Tone(0.15f + i * 0.11f, 0.3f, glass[i], 0.1f, Wave.Sine, 0.001f, 0.05f);
        return s.Finish(0.9f);
    }

    /// <summary>The level is lost: four notes sliding down, the last one long and wobbling — "wah, wah, wah, waaah".</summary>
    static float[] LoseJingle()
    {
        var s = new Synth(1.9f);
        (float at, float len, float note)[] steps = [(0f, 0.28f, 67f), (0.3f, 0.28f, 66f), (0.6f, 0.28f, 65f), (0.9f, 0.95f, 64f)];
        foreach (var (at, len, note) in steps)
        {
            bool last = len > 0.5f;
            s.Tone(at, len, Synth.Midi(note), 0.55f, Wave.Saw, 0.03f, last ? 0.9f : 0.4f, endFreq: Synth.Midi(note - (last ? 0.6f : 0.25f)), vibrato: last ? 0.02f : 0f);
            s.Tone(at, len, Synth.Midi(note - 12f), 0.25f, Wave.Triangle, 0.03f, last ? 0.9f : 0.4f);
        }
        return s.Finish(0.75f);
    }

    /// <summary>
    /// Two seconds of the hose's jet: a steady hiss with a softer splash under it, swelling a little twice a second.
    /// The tail is cross-faded into the head, so the loop has no seam.
    /// </summary>
    static float[] WaterJet()
    {
        const float seconds = 2f, fade = 0.25f;
        var s = new Synth(seconds);
        var b = s.Buffer;
        int n = b.Length, f = (int)(fade * s.SampleRate);
        var raw = new float[n + f];
        var random = new Random(77);
        float hiss = 0f, splash = 0f;
        for (int i = 0; i < raw.Length; i++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            hiss += (white - hiss) * 0.55f;
            splash += (white - splash) * 0.08f;
            float t = (i % n) / (float)s.SampleRate;
            float swell = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 2f * t);
            raw[i] = (0.55f * hiss + 1.1f * splash) * swell;
        }
        for (int i = 0; i < n; i++) b[i] = raw[i];
        for (int i = 0; i < f; i++)
        {
            float w = i / (float)f;
            b[i] = raw[n + i] * (1f - w) + raw[i] * w;
        }
        return s.Finish(0.6f);
    }

    /// <summary>A fire doused: a steamy hiss that sizzles out over a soft falling "whump".</summary>
    static float[] FireHiss()
    {
        var s = new Synth(0.9f);
        s.Noise(0f, 0.88f, 0.8f, 0.75f, 0.01f, 0.22f);
        s.Noise(0f, 0.5f, 0.45f, 0.25f, 0.005f, 0.1f);
        s.Tone(0f, 0.3f, 220f, 0.3f, Wave.Sine, 0.002f, 0.07f, endFreq: 90f);
        return s.Finish(0.75f);
    }

    /// <summary>One click of the prize wheel's ratchet: a short, dry tick.</summary>
    static float[] Ratchet()
    {
        var s = new Synth(0.05f);
        s.Noise(0f, 0.012f, 0.7f, 0.9f, 0.0003f, 0.003f);
        s.Tone(0f, 0.04f, 1800f, 0.5f, Wave.Triangle, 0.0005f, 0.008f, endFreq: 1500f);
        return s.Finish(0.7f);
    }
}
