using System.Numerics;

namespace Countertop.Engine.Rendering;

/// <summary>A sprite in the world: an art id drawn at the object's position, size in world units.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string SpriteId { get; set; } = "";
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    internal override void Describe(in DrawContext context, List<DrawCommand> commands)
    {
        if (SpriteId.Length == 0)
        {
            return;
        }

        var scale = Transform.LossyScale;
        var command = context.Base(this, DrawKind.Sprite, SpriteId, new Vector2(Size.X * scale.X, Size.Y * scale.Y));
        command.FlipX = FlipX ^ (scale.X < 0f);
        command.FlipY = FlipY;
        commands.Add(command);
    }
}
