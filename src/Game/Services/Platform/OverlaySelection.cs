
namespace Wheelhouse.Services.Platform;

/// <summary>
/// Keeps the game's selected control while an overlay of ours (an ad, a banner, the consent question) is pressed: a
/// real ad or banner plays outside the game and never touches its selection, so a press on one of ours gives the
/// selection back to what the game had (the garage card under preview keeps its frame after an ad's Close).
/// </summary>
public sealed class OverlaySelection : Behaviour
{
    SceneObject? gameSelection;

    protected override void LateUpdate()
    {
        var events = EventSystem.current;
        var selected = events.currentSelectedGameObject;
        if (selected == null || selected.IsDestroyed) return;
        if (selected.transform.root.sceneObject.GetComponent<OverlaySelection>() == null) gameSelection = selected;
        else events.SetSelectedGameObject(gameSelection is { IsDestroyed: false } ? gameSelection : null);
    }
}
