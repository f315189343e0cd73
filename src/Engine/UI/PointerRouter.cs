using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>
/// Turns the pointer (mouse, or the first touch) into UI events, once per frame after the devices are read. Events go
/// to the topmost raycast-target graphic under the pointer and bubble up to the nearest ancestor handling them. The
/// control that takes a press keeps the pointer until release: drags and the release reach it wherever the pointer
/// is, and a click needs the release over the same control. Disabled components take nothing; a non-interactable
/// control swallows what reaches it.
/// </summary>
public sealed class PointerRouter : IEngineSystem
{
    readonly UiDrawList targets = new();
    readonly PointerEventData data = new();
    SceneObject? hovered;
    SceneObject? pressTarget, clickTarget, dragTarget;
    Selectable? pressedSelectable;

    static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);

    public void Run(App app)
    {
        var input = app.Input;
        var ui = app.Ui;
        targets.Build(ui, app.Platform.ScreenSize);
        ui.raycastTargets = targets;
        int hit = targets.HitTest(input.PointerPosition);
        var over = hit >= 0 ? targets.Items[hit].graphic.sceneObject : null;
        ui.pointerOverObject = over;

        data.delta = input.PointerPosition - data.position;
        data.position = input.PointerPosition;
        data.pointerEnter = over;
        UpdateHover(over, app);

        if (input.PointerPressed) Press(over, ui, app);
        if (pressTarget != null && !Alive(pressTarget)) Release(null, ui, app, lost: true);
        if (input.PointerHeld && pressTarget != null) Move(ui, app);
        if (input.PointerReleased && pressTarget != null) Release(over, ui, app, lost: false);
        if (pressedSelectable != null) pressedSelectable.IsPressed = pressedSelectable.IsHighlighted && Alive(pressedSelectable.sceneObject);
    }

    void Press(SceneObject? over, EventSystem ui, App app)
    {
        data.pressPosition = data.position;
        data.dragging = false;
        data.delta = Vector2.Zero;
        var selectable = over == null ? null : FindHandler<Selectable>(over);
        ui.SetSelectedGameObject(selectable != null && selectable.IsInteractable() ? selectable.sceneObject : null);
        if (over == null) return;

        var down = Send(over, Down, app);
        clickTarget = FindHandlerObject<IPointerClickHandler>(over);
        dragTarget = FindHandlerObject<IDragHandler>(over);
        pressTarget = down ?? clickTarget ?? dragTarget ?? FindHandlerObject<IPointerUpHandler>(over) ?? over;
        data.pointerPress = pressTarget;
        ui.pressedPointer = data;
        if (selectable != null && selectable.IsInteractable())
        {
            pressedSelectable = selectable;
            selectable.IsPressed = true;
        }
    }

    void Move(EventSystem ui, App app)
    {
        if (dragTarget == null) return;
        float threshold = ui.pixelDragThreshold;
        if (!data.dragging && (data.position - data.pressPosition).LengthSquared() >= threshold * threshold)
        {
            data.dragging = true;
            if (pressTarget != dragTarget)
            {
                // A drag caught by a control further up (a list around a button) takes the pointer from the pressed one.
                Send(pressTarget!, Up, app);
                clickTarget = null;
                pressTarget = dragTarget;
                data.pointerPress = dragTarget;
                if (pressedSelectable != null) pressedSelectable.IsPressed = false;
                pressedSelectable = null;
            }
            Send(dragTarget, BeginDrag, app);
            Send(dragTarget, Drag, app);
        }
        else if (data.dragging && data.delta != Vector2.Zero)
            Send(dragTarget, Drag, app);
    }

    void Release(SceneObject? over, EventSystem ui, App app, bool lost)
    {
        if (!lost)
        {
            Send(pressTarget!, Up, app);
            if (clickTarget != null && over != null && FindHandlerObject<IPointerClickHandler>(over) == clickTarget)
                Send(clickTarget, Click, app);
            if (data.dragging && dragTarget != null) Send(dragTarget, EndDrag, app);
        }
        if (pressedSelectable != null) pressedSelectable.IsPressed = false;
        pressedSelectable = null;
        pressTarget = clickTarget = dragTarget = null;
        data.pointerPress = null;
        data.dragging = false;
        ui.pressedPointer = null;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it reached, each along the parent chain.</summary>
    void UpdateHover(SceneObject? over, App app)
    {
        if (over == hovered) return;
        var common = CommonAncestor(hovered, over);
        for (var t = hovered?.transform; t != null && t != common; t = t.parent)
        {
            SetHighlighted(t.sceneObject, false);
            SendTo(t.sceneObject, Exit, app);
        }
        for (var t = over?.transform; t != null && t != common; t = t.parent)
        {
            SetHighlighted(t.sceneObject, true);
            SendTo(t.sceneObject, Enter, app);
        }
        hovered = over;
    }

    static void SetHighlighted(SceneObject o, bool on)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Selectable s) s.IsHighlighted = on;
    }

    static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t;
        return null;
    }

    static bool Alive(SceneObject o) => !o.IsDestroyed && o.activeInHierarchy;

    static bool Takes(Component c) => c.isActiveAndEnabled;

    /// <summary>The nearest handler of <typeparamref name="T"/> from <paramref name="o"/> up, skipping disabled components.</summary>
    static T? FindHandler<T>(SceneObject o) where T : class
    {
        for (var t = o.transform; t != null; t = t.parent)
        {
            var components = t.sceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T h && Takes(components[i])) return h;
        }
        return null;
    }

    static SceneObject? FindHandlerObject<T>(SceneObject o) where T : class =>
        (FindHandler<T>(o) as Component)?.sceneObject;

    /// <summary>Bubbles an event from <paramref name="from"/> to the nearest object handling it; that object, or null.</summary>
    SceneObject? Send<T>(SceneObject from, Action<T, PointerEventData> call, App app) where T : class
    {
        var target = FindHandlerObject<T>(from);
        if (target != null) SendTo(target, call, app);
        return target;
    }

    /// <summary>Calls every enabled handler on one object, unless it sits on a control that is not interactable.</summary>
    void SendTo<T>(SceneObject target, Action<T, PointerEventData> call, App app) where T : class
    {
        if (!Alive(target)) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !Takes(c)) continue;
            if (c is Selectable s && !s.IsInteractable()) continue;
            long before = AllocationWatch.Begin();
            try
            {
                call(handler, data);
                AllocationWatch.End(before, c, "pointer");
            }
            catch (Exception e)
            {
                app.Lifecycle.Errors.Add(e);
                Log.Error($"{c}: {e}");
            }
        }
    }
}
