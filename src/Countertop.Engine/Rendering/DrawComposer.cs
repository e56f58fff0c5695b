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
    private readonly List<SortItem> items = [];
    // Sorting through an IComparer wraps it in a new delegate on every call; a cached Comparison does not.
    private static readonly Comparison<SortItem> ByDrawOrder = Compare;
    private int traversal;

    public List<DrawCommand> Commands { get; } = [];
    public List<HitEntry> Hits { get; } = [];

    public void Compose(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        items.Clear();
        Commands.Clear();
        Hits.Clear();
        traversal = 0;
        var scenes = runtime.Scenes;
        for (var s = 0; s < scenes.SceneCount; s++)
        {
            VisitRoots(scenes.GetSceneAt(s));
        }

        VisitRoots(scenes.Persistent);
        items.Sort(ByDrawOrder);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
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
                    items.Add(new SortItem(band, isUi ? canvasOrder : r.SortingOrder, depth, traversal++, r, null, context));
                    if (r is UIElement { RaycastTarget: true } && isUi)
                    {
                        items.Add(new SortItem(band, canvasOrder, depth, traversal++, null, r, context));
                    }

                    break;
                case Collider2D collider when !isUi:
                    items.Add(new SortItem(band, rendererOrder, depth, traversal++, null, collider, context));
                    break;
            }
        }

        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).GameObject, ownCanvas, hasClip, clip);
        }
    }

    private readonly record struct SortItem(int Band, int Order, float Depth, int Traversal, Renderer? Renderer, Component? HitTarget, DrawContext Context);

    private static int Compare(SortItem a, SortItem b)
    {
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

        return a.Traversal.CompareTo(b.Traversal);
    }
}
