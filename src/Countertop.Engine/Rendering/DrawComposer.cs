using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Input;

namespace Countertop.Engine.Rendering;

/// <summary>A tap area in draw order: a world collider or a UI raycast target.</summary>
public readonly record struct HitEntry(GameObject Target, bool IsUi, Collider2D? Collider, UIElement? Element)
{
    public bool Contains(Vector2 point) => Collider?.Contains(point) ?? Element!.WorldRect.Contains(point);
}

/// <summary>
/// Turns the open scenes into an ordered list of draw commands, back to front: world renderers by sorting
/// order, then depth (farther first), then hierarchy order; then UI canvases by sort order, each in hierarchy
/// order. Tap areas are collected in the very same order, so hit testing matches what is drawn.
/// </summary>
public sealed class DrawComposer
{
    private SortItem[] items = new SortItem[256];
    private int count;

    // The draw order of the last frame, as positions in the traversal, and the keys it was sorted by. Most
    // frames nothing changes band, order, depth or place in the hierarchy, and the old order is reused.
    private int[] order = new int[256];
    private SortKey[] sortedKeys = new SortKey[256];
    private int sortedCount = -1;

    // Room for a busy level from the start, so the lists do not grow (and allocate) in the middle of play.
    public List<DrawCommand> Commands { get; } = new(1024);
    public List<HitEntry> Hits { get; } = new(256);

    public void Compose(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        count = 0;
        Commands.Clear();
        Hits.Clear();
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.SceneCount; s++)
        {
            VisitRoots(scenes.GetSceneAt(s));
        }

        VisitRoots(scenes.Persistent);
        if (!OrderUnchanged())
        {
            Sort();
        }

        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[order[i]];
            if (item.Renderer is not null)
            {
                item.Renderer.Describe(item.Context, Commands);
            }
            else
            {
                Hits.Add(new HitEntry(item.HitTarget!.GameObject, item.Context.IsUi, item.HitTarget as Collider2D, item.HitTarget as UIElement));
            }
        }
    }

    /// <summary>How many times the draw list had to be sorted again: for tests of the reuse.</summary>
    public int SortCount { get; private set; }

    /// <summary>The front-most tap area under <paramref name="point"/> in the last composed frame.</summary>
    public bool HitTest(Vector2 point, out HitEntry hit)
    {
        for (var i = Hits.Count - 1; i >= 0; i--)
        {
            if (Hits[i].Contains(point))
            {
                hit = Hits[i];
                return true;
            }
        }

        hit = default;
        return false;
    }

    private void VisitRoots(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], null, false, default);
        }
    }

    private void Visit(GameObject gameObject, Canvas? canvas, bool hasClip, RectF clip)
    {
        if (!gameObject.ActiveSelf || !gameObject.IsAlive)
        {
            return;
        }

        var components = gameObject.Components;
        var ownCanvas = canvas;
        var rendererOrder = 0;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c:
                    if (!c.Enabled)
                    {
                        // A switched-off canvas hides its whole layer.
                        return;
                    }

                    ownCanvas ??= c;
                    break;
                case RectMask m when m.Enabled:
                    clip = hasClip ? clip.Intersect(m.WorldRect) : m.WorldRect;
                    hasClip = true;
                    break;
                case Renderer r:
                    rendererOrder = r.SortingOrder;
                    break;
            }
        }

        var isUi = ownCanvas is not null;
        var context = new DrawContext(isUi, hasClip, clip);
        var band = isUi ? 1 : 0;
        var canvasOrder = ownCanvas?.SortOrder ?? 0;
        var depth = isUi ? 0f : gameObject.Transform.Position.Z;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.Destroyed)
            {
                continue;
            }

            switch (component)
            {
                case Renderer r:
                    Add(new SortItem(band, isUi ? canvasOrder : r.SortingOrder, depth, r, null, context));
                    if (r is UIElement { RaycastTarget: true } && isUi)
                    {
                        Add(new SortItem(band, canvasOrder, depth, null, r, context));
                    }

                    break;
                case Collider2D collider when !isUi:
                    Add(new SortItem(band, rendererOrder, depth, null, collider, context));
                    break;
            }
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).GameObject, ownCanvas, hasClip, clip);
        }
    }

    private void Add(in SortItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count++] = item;
    }

    /// <summary>Whether every item has the key and component it had at the same place last frame.</summary>
    private bool OrderUnchanged()
    {
        if (count != sortedCount)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            ref readonly var key = ref sortedKeys[i];
            if (item.Band != key.Band || item.Order != key.Order || item.Depth != key.Depth
                || !ReferenceEquals(item.Renderer ?? item.HitTarget, key.Component))
            {
                return false;
            }
        }

        return true;
    }

    private void Sort()
    {
        if (order.Length < count)
        {
            order = new int[items.Length];
            sortedKeys = new SortKey[items.Length];
        }

        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];
            order[i] = i;
            sortedKeys[i] = new SortKey(item.Band, item.Order, item.Depth, item.Renderer ?? item.HitTarget);
        }

        order.AsSpan(0, count).Sort(new ByDrawOrder(items));
        sortedCount = count;
        SortCount++;
    }

    private readonly record struct SortItem(int Band, int Order, float Depth, Renderer? Renderer, Component? HitTarget, DrawContext Context);

    private readonly record struct SortKey(int Band, int Order, float Depth, Component? Component);

    /// <summary>Compares places in the traversal by the items there, read in place rather than copied.</summary>
    private readonly struct ByDrawOrder(SortItem[] items) : IComparer<int>
    {
        public int Compare(int x, int y)
        {
            ref readonly var a = ref items[x];
            ref readonly var b = ref items[y];
            if (a.Band != b.Band)
            {
                return a.Band.CompareTo(b.Band);
            }

            if (a.Order != b.Order)
            {
                return a.Order.CompareTo(b.Order);
            }

            if (a.Depth != b.Depth)
            {
                // Larger z is farther away and is drawn first.
                return b.Depth.CompareTo(a.Depth);
            }

            // Hierarchy order last: the place in the traversal.
            return x.CompareTo(y);
        }
    }
}
