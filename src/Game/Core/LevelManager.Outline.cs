
/*
 * Enables the Outline component of a stage's outline object, if present.
 */
namespace Wheelhouse.Core;

public sealed partial class LevelManager
{
    partial void HighlightOutline(SceneObject target)
    {
        var outline = target.GetComponent<Outline>();
        if (outline != null) outline.enabled = true;
    }
}
