using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Engine.Rendering;

/// <summary>Base of everything that describes something to draw.</summary>
public abstract class Renderer : Component
{
    public Color Tint { get; set; } = Color.White;

    /// <summary>Higher orders draw in front (world objects; UI draws in hierarchy order).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Adds this renderer's commands to the list; called by the composer in draw order.</summary>
    internal abstract void Describe(in DrawContext context, List<DrawCommand> commands);
}

/// <summary>What the composer knows about the place a renderer is drawn in.</summary>
internal readonly record struct DrawContext(bool IsUi, bool HasClip, RectF Clip)
{
    public DrawCommand Base(Renderer renderer, DrawKind kind, string id, Vector2 size)
    {
        var t = renderer.Transform;
        var p = t.Position;
        return new DrawCommand
        {
            Kind = kind,
            Id = id,
            Center = new Vector2(p.X, p.Y),
            Size = size,
            Rotation = t.Rotation,
            Tint = renderer.Tint,
            Fill = 1f,
            HasClip = HasClip,
            Clip = Clip,
            IsUi = IsUi,
            Owner = renderer.GameObject,
        };
    }
}
