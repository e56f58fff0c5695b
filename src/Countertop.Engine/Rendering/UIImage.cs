namespace Countertop.Engine.Rendering;

/// <summary>A UI image; <see cref="FillAmount"/> below 1 shows only part of it (bars, clocks).</summary>
public sealed class UIImage : UIElement
{
    public string SpriteId { get; set; } = "";
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public bool FlipX { get; set; }

    /// <summary>The colour (tint) of the image; the same as <see cref="Renderer.Tint"/>.</summary>
    public Color Color
    {
        get => Tint;
        set => Tint = value;
    }

    internal override void Describe(in DrawContext context, List<DrawCommand> commands)
    {
        if (SpriteId.Length == 0 || Tint.A == 0)
        {
            return;
        }

        var rect = WorldRect;
        var command = context.Base(this, DrawKind.Image, SpriteId, rect.Size);
        command.Fill = Math.Clamp(FillAmount, 0f, 1f);
        command.FillMethod = FillMethod;
        command.FlipX = FlipX;
        commands.Add(command);
    }
}
