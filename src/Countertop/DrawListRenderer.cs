using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// Draws the composer's command list in order through the letterbox mapping: art by id, labels as rich text.
/// Each command is clipped to the view and to its mask; partial fills of images are clipped here unless the
/// art draws its own; rotation and mirroring are applied around the command's centre. A command that fails
/// to draw is left out and the rest of the frame drawn: a drawing fault never closes the game.
/// </summary>
internal sealed class DrawListRenderer(ArtRegistry art, RichTextDrawer text, DrawFailures failures)
{
    private readonly ScissorState scissor = new();

    public void Draw(List<DrawCommand> commands, WorldToScreen map, float time)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var view = map.View;
        for (var i = 0; i < commands.Count; i++)
        {
            try
            {
                DrawOne(commands[i], map, view, time);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Report(commands[i], e);
            }
        }

        scissor.Clear();
    }

    private void DrawOne(in DrawCommand cmd, WorldToScreen map, ScreenRect view, float time)
    {
        if (cmd.Tint.A == 0 && cmd.Kind != DrawKind.Text)
        {
            return;
        }

        var rect = map.ToScreen(cmd.Center, cmd.Size);
        var clip = cmd.HasClip ? view.Intersect(map.ToScreen(cmd.Clip)) : view;
        if (cmd.Kind == DrawKind.Text)
        {
            if (Visible(clip))
            {
                scissor.Set(clip);
                var turned = Turn(cmd, rect, false);
                try
                {
                    text.Draw(cmd, rect);
                }
                finally
                {
                    Unturn(turned);
                }
            }

            return;
        }

        var entry = art.Find(cmd);
        if (cmd.Kind == DrawKind.Image && cmd.Fill < 1f && !entry.DrawsOwnFill)
        {
            if (cmd.Fill <= 0f)
            {
                return;
            }

            switch (cmd.FillMethod)
            {
                case FillMethod.Horizontal:
                    var w = rect.Width * cmd.Fill;
                    clip = clip.Intersect(rect with { Width = w });
                    break;
                case FillMethod.Vertical:
                    var h = rect.Height * cmd.Fill;
                    clip = clip.Intersect(rect with { Y = rect.Bottom - h, Height = h });
                    break;
                default:
                    if (Visible(clip))
                    {
                        scissor.Set(clip);
                        var turned = Turn(cmd, rect, true);
                        try
                        {
                            Paint.Pie(rect.Center, rect.MinSide / 2f, cmd.Fill, Paint.FromEngine(cmd.Tint));
                        }
                        finally
                        {
                            Unturn(turned);
                        }
                    }

                    return;
            }
        }

        if (!Visible(clip) || (cmd.Rotation == 0f && !Visible(rect.Intersect(clip))))
        {
            return;
        }

        scissor.Set(clip);
        var pushed = Turn(cmd, rect, true);
        try
        {
            entry.Drawer(cmd, rect, time);
        }
        finally
        {
            // A failed drawing must not leave its turn on everything drawn after it.
            Unturn(pushed);
        }
    }

    private static bool Visible(ScreenRect r) => r.Width >= 0.5f && r.Height >= 0.5f;

    /// <summary>Rotates (and mirrors, for art) the drawing about the rectangle's centre; false when nothing was pushed.</summary>
    private static bool Turn(in DrawCommand cmd, ScreenRect rect, bool allowFlip)
    {
        var flipX = allowFlip && cmd.FlipX;
        var flipY = allowFlip && cmd.FlipY;
        if (cmd.Rotation == 0f && !flipX && !flipY)
        {
            return false;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(rect.CenterX, rect.CenterY, 0f);

        // World rotation is counter-clockwise with y up; on screen y points down.
        Rlgl.Rotatef(-cmd.Rotation, 0f, 0f, 1f);
        Rlgl.Scalef(flipX ? -1f : 1f, flipY ? -1f : 1f, 1f);
        Rlgl.Translatef(-rect.CenterX, -rect.CenterY, 0f);
        return true;
    }

    private static void Unturn(bool pushed)
    {
        if (pushed)
        {
            Rlgl.PopMatrix();
        }
    }
}
