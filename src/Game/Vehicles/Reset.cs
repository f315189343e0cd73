
namespace Wheelhouse.Vehicles;

/// <summary>Reloads the active scene when R goes down (test rigs).</summary>
public sealed class Reset : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.R)) App.Current.Scenes.Reload();
    }
}
