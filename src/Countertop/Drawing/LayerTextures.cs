using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;
using Raylib_cs;

namespace Countertop.Desktop.Drawing;

/// <summary>
/// The still layers of art that moves as a whole (a customer's body per pose and blink, a door without its
/// swinging sign, a clock face without its hand), each painted once into a texture per state and size. A
/// layer seen for the first time is drawn directly that frame and painted before the next one (painting uses
/// render targets, which cannot start inside a frame). The states a painter takes are few by design, so
/// kinds may ask for more new textures at once than single pictures may; expiry and the texel budget still
/// hold.
/// </summary>
internal sealed class LayerTextures : IDisposable
{
    /// <summary>Texture pixels per window pixel, as for single pictures.</summary>
    private const int Supersample = 2;

    /// <summary>Window pixels above which a layer is painted without supersampling.</summary>
    private const float LargePicture = 300_000f;

    /// <summary>Layers painted per frame at most; the rest wait (drawn directly) for a later frame.</summary>
    private const int PaintsPerFrame = 6;

    /// <summary>New textures one painter may need within a short while: all poses of a few guests arriving at once.</summary>
    private const int ChurnLimit = 48;

    private readonly TextureCache<LayerKey> cache = new(ChurnLimit);
    private readonly List<Pending> pending = new(32);
    private readonly HashSet<LayerKey> queued = new(32);

    public int Count => cache.Count;

    /// <summary>Starts a frame: paints the layers asked for last frame (before the frame's drawing begins).</summary>
    public void BeginFrame()
    {
        cache.BeginFrame();
        var painted = 0;
        foreach (var p in pending)
        {
            if (painted < PaintsPerFrame && cache.Find(p.Key) is null && cache.MayAdd(p.Painter))
            {
                painted++;
                try
                {
                    Paint(p);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Kept as drawn directly, where the same fault is reported and leaves it out.
                    cache.Add(p.Key, null, 0f, 0f, 0f, 0f);
                }
            }
        }

        pending.Clear();
        queued.Clear();
    }

    /// <summary>
    /// The texture of a still layer, or null when it is not painted yet (it is then queued for painting and
    /// should be drawn directly this frame).
    /// </summary>
    public TextureCache<LayerKey>.Entry? Get(in DrawCommand command, ScreenRect rect, ScreenRect area, LayerPainter painter, int state)
    {
        var width = (int)MathF.Round(rect.Width);
        var height = (int)MathF.Round(rect.Height);
        if (width < 1 || height < 1 || area.Width < 1f || area.Height < 1f)
        {
            return null;
        }

        var tint = command.Tint;
        var key = new LayerKey(painter, command.Id, command.Skin, command.Animation, state, width, height, (int)MathF.Round(rect.Scale * 100f), (tint.R << 16) | (tint.G << 8) | tint.B);
        if (cache.Find(key) is { } found)
        {
            return found.Texture is null ? null : found;
        }

        if (queued.Add(key))
        {
            var solid = command;
            solid.Tint = tint with { A = 255 };
            pending.Add(new Pending(key, solid, rect, area, painter));
        }

        return null;
    }

    public void Dispose() => cache.Dispose();

    private void Paint(in Pending p)
    {
        var rect = p.Rect with { Width = p.Key.Width, Height = p.Key.Height };
        var left = p.Area.X - p.Rect.X;
        var top = p.Area.Y - p.Rect.Y;
        var supersample = p.Area.Width * p.Area.Height > LargePicture ? 1f : Supersample;
        var scale = Math.Min(supersample, RenderTarget.MaxSide / Math.Max(p.Area.Width, p.Area.Height));
        var texWidth = Math.Max(1, (int)MathF.Ceiling(p.Area.Width * scale));
        var texHeight = Math.Max(1, (int)MathF.Ceiling(p.Area.Height * scale));
        var target = RenderTarget.Create(texWidth, texHeight);
        try
        {
            RenderTarget.Begin(target);
            try
            {
                p.Painter(p.Command, new ScreenRect(-left * scale, -top * scale, rect.Width * scale, rect.Height * scale, rect.Scale * scale), p.Key.State);
            }
            finally
            {
                RenderTarget.End();
            }
        }
        catch
        {
            Raylib.UnloadRenderTexture(target);
            throw;
        }

        cache.Add(p.Key, target, left, top, texWidth / scale, texHeight / scale);
    }

    private readonly record struct Pending(LayerKey Key, DrawCommand Command, ScreenRect Rect, ScreenRect Area, LayerPainter Painter);
}

/// <summary>Everything a still layer's picture depends on: its painter and state, and what a picture of art depends on.</summary>
internal readonly record struct LayerKey(LayerPainter Painter, string? Id, string? Skin, string? Animation, int State, int Width, int Height, int ScaleCents, int Rgb);
