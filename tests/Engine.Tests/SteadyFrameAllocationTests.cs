using Wheelhouse.Engine.Tests.Simulation;
using System.Collections;
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

/// <summary>
/// Frames of steady play must not allocate: per-frame and per-step callbacks, a routine, endless tweens and a
/// sequence, tweens and sequences started over and over (from the pool), an animator, colliding particles, a scrollbar dragged by the pointer and a car driving in circles,
/// measured after a warm-up.
/// </summary>
public class SteadyFrameAllocationTests : EngineFixture
{
    sealed class Turner : Behaviour
    {
        public float degrees;
        protected internal override void FixedUpdate() => degrees += 1f;
        protected internal override void Update() => transform.localEulerAngles = new Vector3(0f, degrees % 360f, 0f);
        protected internal override void LateUpdate() => transform.localScale = new Vector3(1f + Input.GetAxis("Horizontal"));
    }

    sealed class Ticker : Behaviour
    {
        public int ticks;
        readonly Wait pause = Wait.Seconds(0.1f);

        protected internal override void Start() => StartRoutine(Tick());

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
                yield return pause;
            }
        }
    }

    /// <summary>Pops its object and nudges it along a short sequence every few frames, as a screen's effects do.</summary>
    sealed class Popper : Behaviour
    {
        int frames;

        protected internal override void Update()
        {
            if (++frames % 12 != 0) return;
            transform.DOScale(1.2f, 0.1f).SetEase(Ease.OutBack).SetUnscaledTime();
            Tween.Sequence()
                .Append(transform.DOLocalMoveX(frames % 24 == 0 ? 1f : -1f, 0.08f))
                .AppendInterval(0.05f)
                .Join(transform.DOLocalRotate(new Vector3(0f, 0f, frames % 360), 0.05f));
        }
    }

    sealed class Goner : Behaviour
    {
        public bool disabled, destroyed;
        protected internal override void OnDisable() => disabled = true;
        protected internal override void OnDestroy() => destroyed = true;
    }

    int scrolled;

    [Fact]
    public void Steady_frames_allocate_nothing_after_a_warm_up()
    {
        var spinning = new SceneObject("Spinning");
        spinning.AddComponent<Turner>();
        var ticker = spinning.AddComponent<Ticker>();
        spinning.transform.DOMove(new Vector3(0f, 2f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo);
        var pulse = new SceneObject("Pulse", spinning.transform);
        Tween.Sequence()
            .Append(pulse.transform.DOScale(2f, 0.3f))
            .Append(pulse.transform.DOLocalMoveY(1f, 0.2f))
            .AppendCallback(static () => { })
            .SetLoops(-1);
        pulse.AddComponent<Animator>(a => a.controller = new AnimatorController()
            .Add(new AnimationClip("Sway", loop: true).Track(AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, 0f, 1f, 90f)))
            .WhenBool("On", true, "Sway"));
        pulse.GetComponent<Animator>()!.SetBool("On", true);
        new SceneObject("Popper").AddComponent<Popper>();
        var sparks = new SceneObject("Sparks");
        sparks.transform.position = new Vector3(5f, 3f, 0f);
        var emitter = sparks.AddComponent<ParticleSystem>(p => { p.emissionRate = 40f; p.gravityModifier = 1f; p.collision = true; });

        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("Button", canvas.transform);
        button.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 120f));
        var image = button.AddComponent<Image>();
        button.AddComponent<Button>();
        image.DOFade(0.2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        new SceneObject("Caption", button.transform).AddComponent<Label>(l => l.text = "Go");
        var scrollbar = Scrollbar(canvas.transform);
        DragUpAndDown(frames: 1000);

        PhysicsScene.StaticBox("Ground", new Vector3(0f, -5f, 0f), new Vector3(400f, 10f, 400f));
        var car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        car.Motor(200f);
        car.Steer(15f);

        app.RunFrames(600);
        scrolled = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        app.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        AssertNoErrors();
        Assert.True(car.Speed > 1f, "the car drives");
        Assert.True(ticker.ticks > 100, "the routine runs");
        Assert.True(scrolled > 250, "the drag moves the scrollbar");
        Assert.True(emitter.particleCount > 10, "the sparks fly");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A screen's tree, deeper than any destroyed before on this thread, is destroyed at the end of a frame with its
    /// callbacks, walking copies of its children and components at every depth at once, and allocates nothing.
    /// </summary>
    [Fact]
    public void Destroying_a_deep_tree_allocates_nothing()
    {
        // As at start-up, a small tree goes first.
        var shallow = new SceneObject("Shallow");
        new SceneObject("Leaf", shallow.transform).AddComponent<Goner>();
        SceneObject.Destroy(shallow);
        app.RunFrames(2);
        var root = new SceneObject("Screen");
        var parent = root;
        Goner? deepest = null;
        for (int depth = 0; depth < 20; depth++)
        {
            new SceneObject("Leaf", parent.transform).AddComponent<Goner>();
            parent = new SceneObject("Panel", parent.transform);
            deepest = parent.AddComponent<Goner>();
        }
        app.RunFrames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject.Destroy(root);
        app.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(deepest is { disabled: true, destroyed: true });
        Assert.Equal(0, allocated);
    }

    /// <summary>A vertical bar down the middle of the screen, with a handle and a listener.</summary>
    Scrollbar Scrollbar(Transform canvas)
    {
        var track = new SceneObject("Scrollbar", canvas);
        track.rectTransform!.Anchor(new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 900f));
        track.AddComponent<Image>();
        var handle = new SceneObject("Handle", track.transform);
        handle.AddComponent<Image>();
        var bar = track.AddComponent<Scrollbar>(b => b.handleRect = handle.rectTransform);
        bar.onValueChanged.AddListener(_ => scrolled++);
        return bar;
    }

    /// <summary>Presses the middle of the screen, then moves the held pointer up and down a little every frame.</summary>
    void DragUpAndDown(int frames)
    {
        platform.Queue(static s => { s.PointerPosition = new Vector2(270f, 480f); s.SetPointer(true); });
        Action<InputState> up = static s => s.PointerPosition = new Vector2(270f, 560f);
        Action<InputState> down = static s => s.PointerPosition = new Vector2(270f, 400f);
        for (int i = 0; i < frames; i++) platform.Queue(i % 2 == 0 ? up : down);
    }
}
