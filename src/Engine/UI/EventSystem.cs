namespace Wheelhouse.Engine;

/// <summary>The UI's current selection and pointer state.</summary>
public sealed class EventSystem
{
    public static EventSystem current => App.Current.Ui;

    public SceneObject? currentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(SceneObject? selected) => currentSelectedGameObject = selected;
}
