using Countertop.Desktop.Art;
using Countertop.Desktop.Drawing;
using Countertop.Engine.Rendering;
using Raylib_cs;

namespace Countertop.Desktop;

/// <summary>
/// Draws the composer's command list in order through the letterbox mapping: art by id, labels as rich text.
/// Each command is clipped to the view and to its mask; partial fills of images are clipped here unless the
/// art draws its own; rotation and mirroring are applied around the command's centre. A command that fails
/// to draw is left out and the rest of the frame drawn: a drawing fault never closes the game. Art and
/// labels that hold still are painted once into textures (<see cref="Prepare"/>, before the frame starts)
/// and then shown as single quads.
/// </summary>
internal sealed class DrawListRenderer(ArtRegistry art, RichTextDrawer text, DrawFailures failures) : IDisposable, IArtCanvas
{
    private readonly ScissorState scissor = new();
    private readonly ArtTextures artTextures = new();
    private readonly LabelTextures labelTextures = new(text);
    private readonly LayerTextures layerTextures = new();
    private int directLayers;
    private TextureCache<ArtKey>.Entry?[] artReady = new TextureCache<ArtKey>.Entry?[256];
    private TextureCache<LabelKey>.Entry?[] labelReady = new TextureCache<LabelKey>.Entry?[256];
    private int prepared;
    private bool premultiplied;

    /// <summary>Commands of the last frame drawn from primitives (whole or in part) instead of from a texture.</summary>
    public int DirectDraws { get; private set; }

    /// <summary>Commands of the last frame shown from still layers in textures, with their moving details drawn on top.</summary>
    public int LayeredDraws { get; private set; }

    /// <summary>Whether art and labels may come from textures; off, everything is drawn directly every frame.</summary>
    public bool UseTextures { get; set; } = true;

    /// <summary>
    /// Finds (or paints) the textures of this frame's commands. Painting uses render targets, so it runs
    /// before the frame's drawing begins.
    /// </summary>
    public void Prepare(List<DrawCommand> commands, WorldToScreen map, float time)
    {
        ArgumentNullException.ThrowIfNull(commands);
        prepared = 0;
        if (!UseTextures)
        {
            return;
        }

        if (artReady.Length < commands.Count)
        {
            artReady = new TextureCache<ArtKey>.Entry?[commands.Count * 2];
            labelReady = new TextureCache<LabelKey>.Entry?[commands.Count * 2];
        }

        artTextures.BeginFrame();
        labelTextures.BeginFrame();
        layerTextures.BeginFrame();
        for (var i = 0; i < commands.Count; i++)
        {
            artReady[i] = null;
            labelReady[i] = null;
            var cmd = commands[i];
            try
            {
                var rect = map.ToScreen(cmd.Center, cmd.Size);
                if (cmd.Kind == DrawKind.Text)
                {
                    labelReady[i] = labelTextures.Get(cmd, rect);
                }
                else if (cmd.Tint.A != 0)
                {
                    artReady[i] = artTextures.Get(cmd, art.Find(cmd), rect, time);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Drawn directly below, where the same fault leaves it out of the picture.
                failures.Report(cmd, e);
            }
        }

        prepared = commands.Count;
    }

    public void Draw(List<DrawCommand> commands, WorldToScreen map, float time)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var view = map.View;
        var ready = Math.Min(prepared, commands.Count);
        DirectDraws = 0;
        LayeredDraws = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            try
            {
                DrawOne(commands[i], map, view, time, i < ready ? artReady[i] : null, i < ready ? labelReady[i] : null);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failures.Report(commands[i], e);
            }
        }

        Blend(false);
        scissor.Clear();
        prepared = 0;
    }

    public void Dispose()
    {
        artTextures.Dispose();
        labelTextures.Dispose();
        layerTextures.Dispose();
    }

    private void DrawOne(in DrawCommand cmd, WorldToScreen map, ScreenRect view, float time, TextureCache<ArtKey>.Entry? picture, TextureCache<LabelKey>.Entry? label)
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
                    if (label is not null)
                    {
                        // Whole pixels keep the letters as sharp as they were painted.
                        Blend(true);
                        label.Draw(MathF.Round(rect.X), MathF.Round(rect.Y), 1f, 1f, cmd.Tint.A);
                    }
                    else
                    {
                        Blend(false);
                        DirectDraws++;
                        text.Draw(cmd, rect);
                    }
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
                        Blend(false);
                        DirectDraws++;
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
            if (picture is not null && !picture.Moves)
            {
                Blend(true);
                picture.Draw(rect.X, rect.Y, rect.Width / MathF.Round(rect.Width), rect.Height / MathF.Round(rect.Height), cmd.Tint.A);
            }
            else if (picture is not null && !pushed)
            {
                // The still part from the texture; the moving part drawn directly, clipped to where it moves.
                var sx = rect.Width / MathF.Round(rect.Width);
                var sy = rect.Height / MathF.Round(rect.Height);
                Blend(true);
                picture.DrawAround(rect.X, rect.Y, sx, sy, cmd.Tint.A);
                var (mx, my, mw, mh) = picture.Moving;
                var moving = clip.Intersect(new ScreenRect(rect.X + (mx * sx), rect.Y + (my * sy), mw * sx, mh * sy, rect.Scale));
                if (Visible(moving))
                {
                    scissor.Set(moving);
                    Blend(false);
                    Live(cmd, entry, rect, time);
                }
            }
            else
            {
                Blend(false);
                Live(cmd, entry, rect, time);
            }
        }
        finally
        {
            // A failed drawing must not leave its turn on everything drawn after it.
            Unturn(pushed);
        }
    }

    private void Live(in DrawCommand cmd, ArtEntry entry, ScreenRect rect, float time)
    {
        if (UseTextures && entry.Layered is { } layered)
        {
            directLayers = 0;
            layered(cmd, rect, time, this);
            if (directLayers == 0)
            {
                LayeredDraws++;
            }
            else
            {
                DirectDraws++;
            }

            return;
        }

        DirectDraws++;
        entry.Drawer(cmd, rect, time);
    }

    /// <summary>A still layer of layered art: from its texture, or drawn directly until it is painted.</summary>
    void IArtCanvas.Still(in DrawCommand command, ScreenRect rect, ScreenRect area, LayerPainter painter, int state, System.Numerics.Vector2 offset)
    {
        if (layerTextures.Get(command, rect, area, painter, state) is { } layer)
        {
            Blend(true);
            layer.Draw(rect.X + offset.X, rect.Y + offset.Y, rect.Width / MathF.Round(rect.Width), rect.Height / MathF.Round(rect.Height), command.Tint.A);

            // The layered art's own details that follow are drawn with primitives.
            Blend(false);
            return;
        }

        directLayers++;
        DirectCanvas.Instance.Still(command, rect, area, painter, state, offset);
    }

    /// <summary>Textures hold premultiplied colour and are blended so; everything else blends as usual.</summary>
    private void Blend(bool forTextures)
    {
        if (premultiplied == forTextures)
        {
            return;
        }

        if (forTextures)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        else
        {
            Raylib.EndBlendMode();
        }

        premultiplied = forTextures;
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
