namespace Wheelhouse.Content.Screens;

/// <summary>
/// The lever screen's own hand: it wiggles over the knob until the lever is first held, and stands aside for good
/// once its wiggle is switched off because a level hint acts the move out instead.
/// </summary>
sealed class LeverHand : Behaviour
{
    public Joystick? joystick;
    public Animator? wiggle;

    protected override void Update()
    {
        if (joystick is { joystickHeld: true } || wiggle is { enabled: false }) sceneObject.SetActive(false);
    }
}
