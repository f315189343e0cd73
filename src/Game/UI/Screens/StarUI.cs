
namespace Wheelhouse.UI.Screens;

/// <summary>The chime of an animated star picture, called by its animation.</summary>
public sealed class StarUI : Behaviour
{
    public void StarSound() => AudioManager.instance?.PlaySfx("Star", 0.8f);
}
