namespace Wheelhouse.Tests.Screens;

[Collection(AllocationCounting.Name)]
public sealed class HintPointerAllocationTests
{
    /// <summary>A screen whose pointer, asleep when it opens, is switched on later, as the HUD hints do.</summary>
    sealed class PointerScreen : UIElement
    {
        public SceneObject? pointer;
        public override bool ManualHide => false;
        public override bool DestroyOnHide => true;
        public override bool UseBehindPanel => false;
    }

    /// <summary>
    /// A screen built on the spot (none made ahead) binds its sleeping parts as it wakes: its pointer's hand, switched on
    /// later in play, starts its animation without allocating.
    /// </summary>
    [Fact]
    public void A_sleeping_pointer_of_a_screen_built_on_the_spot_animates_without_allocating()
    {
        using var game = new GameHarness();
        game.LoadGame();
        Assets.RegisterPrefab("GameUI/" + nameof(PointerScreen), root =>
        {
            var pointer = new SceneObject("Pointer", root.transform);
            new SceneObject("Hand", pointer.transform).AddComponent<Animator>(a => a.controller = new AnimatorController()
                .Add(new AnimationClip("Press", loop: true).Scale(AnimationCurve.Linear(0f, 1f, 1f, 0.8f)), isDefault: true));
            pointer.SetActive(false);
            root.AddComponent<PointerScreen>(s => s.pointer = pointer);
        });
        var screen = game.UI.Get<PointerScreen>()!;
        screen.Show();
        game.App.RunFrames(2);

        var animators = game.App.Animators;
        long allocated = 0;
        AllocationWatch.Listener = (source, _, bytes) => { if (source == animators) allocated += bytes; };
        try
        {
            screen.pointer!.SetActive(true);
            game.App.RunFrames(2);
        }
        finally { AllocationWatch.Listener = null; }
        Assert.Equal("Press", screen.pointer.GetComponentInChildren<Animator>()!.CurrentClip);
        Assert.Equal(0, allocated);
        game.AssertNoErrors();
    }
}
