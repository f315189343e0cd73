
namespace Wheelhouse.UI.Screens;

/// <summary>The shifter's clunk, called by the shifter's animation.</summary>
public sealed class ShifterSoundUI : Behaviour
{
    public void ShifterSound() => AudioManager.instance?.PlaySfx("Shifters", 1f);
}
