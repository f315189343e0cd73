
namespace Wheelhouse.Core;

public static class GameExtension
{
    /// <summary>Shows or hides the whole object that carries <paramref name="component"/>.</summary>
    public static void SetActive(this Component component, bool value) => component.sceneObject.SetActive(value);
}
