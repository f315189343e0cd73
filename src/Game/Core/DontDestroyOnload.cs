
namespace Wheelhouse.Core;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyOnload : Behaviour
{
    protected override void Awake() => App.DontDestroyOnLoad(sceneObject);
}
