using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Engine.UI.Events;

/// <summary>
/// The world's pointer routing, run first in every frame. It settles every canvas's layout, then gives a press to the
/// topmost widget under the pointer: canvases by sort order, later siblings over earlier ones. Hidden objects, groups
/// that do not block, points clipped away by masks and buttons or sliders that are not interactable are passed over;
/// any other graphic catches the press, so an open window's backdrop shields what lies beneath. A click is a release
/// over the pressed handler; moving past <see cref="dragThreshold"/> hands the pointer to the list or slider under the
/// press instead. One per world: <see cref="Get"/> makes it on first use (a canvas does).
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> ordered = new();
    readonly List<Graphic> buffer = new();
    readonly PointerEventData data = new();
    bool orderDirty;
    long stamps;
    bool pressActive;
    bool dragging;
    IPointerHandler? pressTarget;
    IDragHandler? dragTarget;
    Vector2 lastPosition;

    /// <summary>The host's camera projection for widgets that follow a point of the scene; none leaves them hidden.</summary>
    public IWorldToScreen? worldToScreen;
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    EventSystem(World world) => this.world = world;

    public static EventSystem Get(World world)
    {
        var es = world.GetSystem<EventSystem>();
        if (es != null) return es;
        es = new EventSystem(world);
        world.AddSystem(FramePhase.Input, es);
        return es;
    }

    public static EventSystem? Find(World world) => world.GetSystem<EventSystem>();

    /// <summary>Enabled canvases, bottom first: the order the host draws them in.</summary>
    public IReadOnlyList<Canvas> canvasesInDrawOrder
    {
        get
        {
            if (orderDirty) Reorder();
            return ordered;
        }
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.enabledStamp = ++stamps;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        if (canvases.Remove(canvas)) orderDirty = true;
    }

    internal void CanvasOrderChanged() => orderDirty = true;

    void Reorder()
    {
        ordered.Clear();
        ordered.AddRange(canvases);
        InsertionSort.Sort(ordered, static (a, b) => Before(a, b));
        orderDirty = false;
    }

    static bool Before(Canvas a, Canvas b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.enabledStamp < b.enabledStamp;

    /// <summary>The topmost graphic that catches a press at the point, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var list = canvasesInDrawOrder;
        for (int ci = list.Count - 1; ci >= 0; ci--)
        {
            var canvas = list[ci];
            if (!canvas.isActiveAndEnabled) continue;
            canvas.GetGraphicsInDrawOrder(buffer);
            for (int i = buffer.Count - 1; i >= 0; i--)
            {
                var g = buffer[i];
                if (!g.raycastTarget || !g.HitTest(screenPoint)) continue;
                var go = g.gameObject;
                if (!CanvasGroup.BlocksRaycasts(go)) continue;
                if (Mask.TryGetClip(go, out var clip) && !clip.Contains(screenPoint)) continue;
                if (FindHandler<IPointerHandler>(go) is Selectable s && !s.IsInteractable()) continue;
                return g;
            }
        }
        return null;
    }

    /// <summary>The handler a press at the point would reach, or none (nothing there, or a plain graphic catches it).</summary>
    public IPointerHandler? PressTargetAt(Vector2 screenPoint)
    {
        var hit = Raycast(screenPoint);
        return hit == null ? null : FindHandler<IPointerHandler>(hit.gameObject);
    }

    /// <summary>The nearest enabled component of that kind at or above the object.</summary>
    public static T? FindHandler<T>(GameObject go) where T : class
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T handler && !c.isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled)) return handler;
            }
        }
        return null;
    }

    void IFrameSystem.Step(World w)
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].SyncLayout();
        var input = world.Input;
        var position = input.pointerPosition;
        if (input.pointerPressedThisFrame) Press(position);
        if (pressActive) Move(position);
        if (input.pointerReleasedThisFrame && pressActive) Release(position);
        if (input.scrollDelta != 0f) Scroll(position, input.scrollDelta);
    }

    void Press(Vector2 p)
    {
        if (pressActive) Release(lastPosition, allowClick: false);
        data.position = data.pressPosition = lastPosition = p;
        data.delta = Vector2.Zero;
        pressActive = true;
        dragging = false;
        var hit = Raycast(p);
        pressTarget = hit == null ? null : FindHandler<IPointerHandler>(hit.gameObject);
        dragTarget = hit == null ? null : FindHandler<IDragHandler>(hit.gameObject);
        if (pressTarget is Selectable s) s.isPressed = true;
        if (pressTarget != null) Dispatch(pressTarget, static (h, e) => h.OnPointerDown(e));
    }

    void Move(Vector2 p)
    {
        data.position = p;
        if (!dragging && dragTarget != null && Vector2.Distance(p, data.pressPosition) >= dragThreshold)
        {
            dragging = true;
            if (pressTarget != null && !ReferenceEquals(pressTarget, dragTarget))
            {
                // The drag takes over: the pressed button lets go and will not click.
                var letGo = pressTarget;
                pressTarget = null;
                if (letGo is Selectable ls) ls.isPressed = false;
                Dispatch(letGo, static (h, e) => h.OnPointerUp(e));
            }
            data.delta = Vector2.Zero;
            lastPosition = p;
            Dispatch(dragTarget, static (h, e) => h.OnBeginDrag(e));
        }
        else if (dragging && dragTarget != null && p != lastPosition)
        {
            data.delta = p - lastPosition;
            lastPosition = p;
            Dispatch(dragTarget, static (h, e) => h.OnDrag(e));
        }
        if (pressTarget is Selectable s) s.isPressed = ReferenceEquals(PressTargetAt(p), pressTarget);
    }

    void Release(Vector2 p, bool allowClick = true)
    {
        data.position = p;
        var target = pressTarget;
        var drag = dragTarget;
        bool wasDragging = dragging;
        pressActive = false;
        dragging = false;
        pressTarget = null;
        dragTarget = null;
        if (wasDragging && drag != null) Dispatch(drag, static (h, e) => h.OnEndDrag(e));
        if (target == null) return;
        if (target is Selectable s) s.isPressed = false;
        bool over = allowClick && !wasDragging && ReferenceEquals(PressTargetAt(p), target);
        Dispatch(target, static (h, e) => h.OnPointerUp(e));
        if (over) Dispatch(target, static (h, e) => h.OnPointerClick(e));
    }

    void Scroll(Vector2 p, float delta)
    {
        var hit = Raycast(p);
        var target = hit == null ? null : FindHandler<IScrollHandler>(hit.gameObject);
        if (target == null) return;
        data.position = p;
        data.scrollDelta = delta;
        Dispatch(target, static (h, e) => h.OnScroll(e));
        data.scrollDelta = 0f;
    }

    void Dispatch<T>(T handler, Action<T, PointerEventData> call)
    {
        if (!world.catchExceptions)
        {
            call(handler, data);
            return;
        }
        try { call(handler, data); }
        catch (Exception e) { world.Log.Error($"처리되지 않은 예외: {handler}: {e}"); }
    }
}
