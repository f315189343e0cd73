namespace Wheelhouse.Engine.UI;

/// <summary>Fades a UI subtree as one and can switch off its input.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>0..1 opacity multiplied into every graphic below.</summary>
    public float alpha = 1f;
    /// <summary>False lets the pointer pass through the subtree's graphics.</summary>
    public bool blocksRaycasts = true;
    /// <summary>False makes the subtree's controls non-interactable.</summary>
    public bool interactable = true;

    /// <summary>Whether every enabled group above <paramref name="o"/> (itself included) allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }
}
