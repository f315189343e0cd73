namespace Wheelhouse.Content.TestRig;

/// <summary>On the test rig the fork-lift's forks ride on PageUp and PageDown, as its cab arrows do in a level.</summary>
sealed class RigForkKeys : Behaviour
{
    public ForkController? forks;

    protected override void Update()
    {
        bool live = forks is { enabled: true };
        ForkController.isUp = live && Input.GetKey(Key.PageUp);
        ForkController.isDown = live && Input.GetKey(Key.PageDown);
    }
}
