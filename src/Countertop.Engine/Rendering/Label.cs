namespace Countertop.Engine.Rendering;

/// <summary>
/// A text label. Rich text tags (&lt;color=#rrggbb&gt;, &lt;b&gt;, &lt;size=N&gt;) are kept in <see cref="Text"/>
/// and drawn by the front end; see <see cref="RichText"/>.
/// </summary>
public sealed class Label : UIElement
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSizePx { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    public Color Color
    {
        get => Tint;
        set => Tint = value;
    }

    internal override void Describe(in DrawContext context, List<DrawCommand> commands)
    {
        if (Text.Length == 0 || Tint.A == 0)
        {
            return;
        }

        var rect = WorldRect;
        var command = context.Base(this, DrawKind.Text, "text", rect.Size);
        command.Text = Text;
        command.FontSize = UiUnits.ToWorld(FontSizePx) * Math.Abs(Transform.LossyScale.Y);
        command.Align = Align;
        commands.Add(command);
    }
}
