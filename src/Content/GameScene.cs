using System.Numerics;

namespace Wheelhouse.Content;

/// <summary>
/// The scene "Game": the game manager, the notification hub, the level manager with the level camera, the screen registry on
/// its canvas and the audio manager. Objects that live for the whole run are made only by the first load.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Scene scene)
    {
        var manager = new SceneObject("GameManager");
        var levelManager = new SceneObject("LevelManager");
        manager.AddComponent<GameManager>(m =>
        {
            m.levelManager = levelManager;
            m.customizeVehiclesItem = CatalogContent.Garage(CatalogContent.Draws);
            m.customizeVehiclesItemParamList = CatalogContent.Cab(CatalogContent.Draws);
            m.money = [Icons.CashSmall, Icons.CashAverage, Icons.CashBig];
        });
        new SceneObject("Observer").AddComponent<Observer>();
        levelManager.AddComponent<LevelManager>(l => l.cam = LevelCamera.Build());

        var canvas = new SceneObject("GameUI", ui: true);
        canvas.rectTransform!.Stretch();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GameUI>();
        canvas.AddComponent<PauseControl>();
        canvas.AddComponent<ScreensAhead>();
        // First on the canvas, so every screen draws over them: the band under the driving view keeps its
        // dashboard colour while no cab view is open, and the goal arrow.
        var band = new SceneObject("DashboardBand", canvas.transform);
        band.rectTransform!.anchorMin = Vector2.Zero;
        band.rectTransform.anchorMax = new Vector2(1f, LevelCamera.ViewBottom);
        band.rectTransform.sizeDelta = Vector2.Zero;
        band.AddComponent<Image>(i => { i.color = Color.Hex("#1B2433"); i.raycastTarget = false; });
        band.AddComponent<OrientationLayout>().Place(band.rectTransform,
            new RectPlacement(Vector2.Zero, new Vector2(1f, LevelCamera.LandscapeViewBottom), new Vector2(0.5f), Vector2.Zero, Vector2.Zero));
        var pointer = UiKit.Icon(canvas.transform, "GoalPointer", Icons.Arrow, Vector2.Zero, Vector2.Zero, 110f);
        pointer.raycastTarget = false;
        pointer.sceneObject.SetActive(false);
        canvas.AddComponent<GoalPointer>(g => g.arrow = pointer.rectTransform);

        if (GlobalConfig.instance == null)
        {
            var flags = new SceneObject("GlobalConfig");
            App.DontDestroyOnLoad(flags);
            flags.AddComponent<GlobalConfig>();
        }
        if (AudioManager.instance == null) BuildAudio();
        LevelRunReport.Ensure();
        if (LaunchOptions.Current.Autoplay) Autopilot.Ensure();
    }

    static void BuildAudio()
    {
        SoundMix.Apply();
        var audio = new SceneObject("AudioManager");
        var music = audio.AddComponent<AudioSource>(s => s.loop = true);
        var effects = audio.AddComponent<AudioSource>();
        var voice = audio.AddComponent<AudioSource>();
        var manager = audio.AddComponent<AudioManager>(a =>
        {
            a.m_BgmSource = music;
            a.m_SfxSource = effects;
            a.m_VoiceSource = voice;
        });
        // Every effect is looked up while the scene loads, so its first play in play finds it cached (they are made
        // on workers from the start of the run, in about a tenth of a second; the music is not waited for). The run's
        // one player is the first one built, which a later scene's copy gives way to.
        (AudioManager.instance ?? manager).CacheSfx([.. SoundEffects.All.Keys]);
        var prompt = audio.AddComponent<AudioSource>(s => s.volume = SoundMix.Effects);
        audio.AddComponent<SoundManager>(s =>
        {
            s.audioSource = prompt;
            s.btnSound = Clip("ClickBtn");
            s.coinSound = Clip("CoinSound");
            s.victorySound = Clip("sound_star");
            s.defeatSound = Clip("BlockWall");
        });
    }

    static AudioClip? Clip(string name) => Assets.Load<AudioClip>(SoundPieces.SfxFolder + "/" + name);
}
