namespace Wheelhouse.Content.Screens;

/// <summary>
/// Gives a lever screen's joystick the 3D lever and press button on the control panel of the machine being
/// worked (the stage's vehicle), so the lever on the vehicle tilts with the screen lever and the button goes down
/// with a press.
/// </summary>
sealed class MachinePanelLink : Behaviour
{
    public Joystick? joystick;

    protected override void Awake()
    {
        var machine = App.FindObjectOfType<LevelManager>()?.currentVehicle;
        if (joystick == null || machine == null) return;
        joystick.targetTransform = Find(machine.transform, Vehicles.MachineParts.LeverName);
        joystick.pressButtonObject = Find(machine.transform, Vehicles.MachineParts.PressName);
    }

    static SceneObject? Find(Transform t, string name)
    {
        if (t.sceneObject.name == name) return t.sceneObject;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
