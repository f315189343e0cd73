using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>The UI's current selection, its canvases and where the pointer is.</summary>
public sealed class EventSystem
{
    internal readonly List<Canvas> canvases = new();
    /// <summary>This frame's raycast targets, as the pointer saw them.</summary>
    internal UiDrawList? raycastTargets;

    public static EventSystem current => App.Current.Ui;

    public SceneObject? currentSelectedGameObject { get; private set; }

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>The object of the topmost raycast-target graphic under the pointer, as of this frame's input.</summary>
    public SceneObject? pointerOverObject { get; internal set; }

    /// <summary>The pointer's event data while it is pressed over a control (the control keeps it until release).</summary>
    public PointerEventData? pressedPointer { get; internal set; }

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Whether an enabled canvas that <see cref="Canvas.coversWindow"/> is up.</summary>
    public bool WindowCovered
    {
        get
        {
            for (int i = 0; i < canvases.Count; i++)
                if (canvases[i].coversWindow && canvases[i].isActiveAndEnabled) return true;
            return false;
        }
    }

    public void SetSelectedGameObject(SceneObject? selected) => currentSelectedGameObject = selected;

    /// <summary>Whether the pointer is over a UI graphic that catches it.</summary>
    public bool IsPointerOverGameObject() => pointerOverObject is { IsDestroyed: false };

    /// <summary>The object of the topmost raycast-target graphic at a window point, as of this frame's input; null over none.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        int hit = raycastTargets?.HitTest(screenPoint) ?? -1;
        return hit >= 0 ? raycastTargets!.Items[hit].graphic.sceneObject : null;
    }

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);
}
