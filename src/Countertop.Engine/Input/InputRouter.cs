using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.Input;

/// <summary>
/// Pointer and back-key input. The front end (or a test) queues events in world units; they are dispatched
/// in the input phase of the next frame: UI raycast targets first, then world colliders, front-most first.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far (world units) a pointer may move before a press becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 0.12f;

    private readonly GameRuntime runtime;
    private readonly Queue<(PointerAction Action, Vector2 Position)> queued = new();
    private readonly List<Component> handlers = [];
    private GameObject? pressTarget;
    private bool pressIsUi;
    private GameObject? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private bool backQueued;
    private readonly Queue<(char Character, TextKey? Key)> typed = new();
    private float wheelNotches;
    private Vector2 wheelPosition;

    internal InputRouter(GameRuntime runtime) => this.runtime = runtime;

    public Vector2 PointerPosition => lastPosition;
    public bool IsPointerDown { get; private set; }

    /// <summary>True during the frame in which the back key was released.</summary>
    public bool BackReleased { get; private set; }

    /// <summary>The object that took the last press (UI element or world object), while the pointer is down.</summary>
    public GameObject? PressTarget => pressTarget;

    public void PointerDown(Vector2 world) => queued.Enqueue((PointerAction.Down, world));

    public void PointerMove(Vector2 world) => queued.Enqueue((PointerAction.Move, world));

    public void PointerUp(Vector2 world) => queued.Enqueue((PointerAction.Up, world));

    public void BackKey() => backQueued = true;

    /// <summary>
    /// The element that receives typed text, or null. Taking the focus is the element's own business (a text
    /// field takes it when tapped); text typed while nothing alive and active holds it is dropped.
    /// </summary>
    public ITextInputHandler? TextFocus { get; set; }

    /// <summary>Characters typed on the keyboard; control characters are dropped.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                typed.Enqueue((c, null));
            }
        }
    }

    public void PressTextKey(TextKey key) => typed.Enqueue(('\0', key));

    /// <summary>Mouse wheel turned by <paramref name="notches"/> over <paramref name="world"/>; turns in one frame add up.</summary>
    public void Wheel(Vector2 world, float notches)
    {
        wheelPosition = world;
        wheelNotches += notches;
    }

    /// <summary>Phase 3.</summary>
    internal void Dispatch()
    {
        BackReleased = backQueued;
        backQueued = false;
        DispatchText();
        if (queued.Count == 0 && wheelNotches == 0f)
        {
            return;
        }

        runtime.Composer.Compose(runtime);
        DispatchWheel();
        while (queued.Count > 0)
        {
            var (action, position) = queued.Dequeue();
            switch (action)
            {
                case PointerAction.Down:
                    Down(position);
                    break;
                case PointerAction.Move:
                    Move(position);
                    break;
                default:
                    Up(position);
                    break;
            }
        }
    }

    private void DispatchWheel()
    {
        var notches = wheelNotches;
        wheelNotches = 0f;
        if (notches == 0f || !runtime.Composer.HitTest(wheelPosition, out var hit) || !hit.IsUi)
        {
            return;
        }

        for (var t = hit.Target.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<IScrollHandler>() is { } handler)
            {
                handler.OnScroll(wheelPosition, notches);
                return;
            }
        }
    }

    private void Down(Vector2 position)
    {
        IsPointerDown = true;
        pressPosition = lastPosition = position;
        dragging = false;
        pressTarget = null;
        dragTarget = null;
        if (!runtime.Composer.HitTest(position, out var hit))
        {
            return;
        }

        pressIsUi = hit.IsUi;
        if (hit.IsUi)
        {
            pressTarget = FindUp<IPointerDownHandler, IPointerUpHandler, IPointerClickHandler>(hit.Target);
            dragTarget = FindDragTarget(hit.Target);
            if (pressTarget is not null)
            {
                Collect<IPointerDownHandler>(pressTarget);
                for (var i = 0; i < handlers.Count; i++)
                {
                    ((IPointerDownHandler)handlers[i]).OnPointerDown(new PointerEvent(position, position, Vector2.Zero));
                }
            }
        }
        else
        {
            pressTarget = hit.Target;
            Collect<ISelectHandler>(pressTarget);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((ISelectHandler)handlers[i]).OnSelect();
            }
        }
    }

    private void Move(Vector2 position)
    {
        var delta = position - lastPosition;
        lastPosition = position;
        if (!IsPointerDown || dragTarget is null || !dragTarget.IsAlive)
        {
            return;
        }

        var e = new PointerEvent(position, pressPosition, delta);
        if (!dragging && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            dragging = true;
            Collect<IDragHandler>(dragTarget);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((IDragHandler)handlers[i]).OnBeginDrag(e);
            }
        }

        if (dragging)
        {
            Collect<IDragHandler>(dragTarget);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((IDragHandler)handlers[i]).OnDrag(e);
            }
        }
    }

    private void Up(Vector2 position)
    {
        IsPointerDown = false;
        lastPosition = position;
        var target = pressTarget;
        pressTarget = null;
        var e = new PointerEvent(position, pressPosition, Vector2.Zero);
        if (dragging && dragTarget is { IsAlive: true })
        {
            Collect<IDragHandler>(dragTarget);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((IDragHandler)handlers[i]).OnEndDrag(e);
            }
        }

        if (target is null || !target.IsAlive)
        {
            return;
        }

        if (!pressIsUi)
        {
            Collect<ISelectUpHandler>(target);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((ISelectUpHandler)handlers[i]).OnSelectUp();
            }

            return;
        }

        Collect<IPointerUpHandler>(target);
        for (var i = 0; i < handlers.Count; i++)
        {
            ((IPointerUpHandler)handlers[i]).OnPointerUp(e);
        }

        if (dragging || !target.ActiveInHierarchy)
        {
            return;
        }

        // A click needs the release over the element that took the press.
        runtime.Composer.Compose(runtime);
        if (runtime.Composer.HitTest(position, out var hit) && hit.IsUi &&
            FindUp<IPointerDownHandler, IPointerUpHandler, IPointerClickHandler>(hit.Target) == target)
        {
            Collect<IPointerClickHandler>(target);
            for (var i = 0; i < handlers.Count; i++)
            {
                ((IPointerClickHandler)handlers[i]).OnPointerClick(e);
            }
        }
    }

    private void DispatchText()
    {
        var focus = TextFocus is Component { IsActiveAndEnabled: true, GameObject.IsAlive: true } ? TextFocus : null;
        while (typed.Count > 0)
        {
            var (character, key) = typed.Dequeue();
            if (focus is null)
            {
                continue;
            }

            if (key is { } k)
            {
                focus.OnTextKey(k);
            }
            else
            {
                focus.OnTextInput(character);
            }

            // A key may move the focus (Tab) or close the form (Enter); the rest goes where the focus is now.
            focus = TextFocus is Component { IsActiveAndEnabled: true, GameObject.IsAlive: true } ? TextFocus : null;
        }
    }

    private static GameObject? FindUp<T1, T2, T3>(GameObject start)
        where T1 : class
        where T2 : class
        where T3 : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o.GetComponent<T1>() is not null || o.GetComponent<T2>() is not null || o.GetComponent<T3>() is not null)
            {
                return o;
            }
        }

        return null;
    }

    private static GameObject? FindDragTarget(GameObject start)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<IDragHandler>() is not null)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>The enabled handler components of type T on <paramref name="target"/>, in component order.</summary>
    private void Collect<T>(GameObject target) where T : class
    {
        handlers.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                handlers.Add(components[i]);
            }
        }
    }

    private enum PointerAction
    {
        Down,
        Move,
        Up,
    }
}
