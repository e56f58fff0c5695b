using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;
using Raylib_cs;

namespace Countertop.Desktop.Drawing;

/// <summary>
/// Art by id painted once into a texture at the size it is shown, for any art registered. What a drawer
/// reads besides its rectangle (id, skin, animation, tint colour, its own fill) is part of the key, so a new
/// look gets a new texture; fading only fades the texture. Before a look is first kept, a small trial finds
/// out what no drawer states: how far it reaches outside its rectangle (outlines, shadows, steam), and
/// whether it moves with the clock or its animation time. Art whose moving part is small (a steaming pot on
/// a backdrop, a blinking eye) is shown from its texture with only that box drawn directly each frame; art
/// that moves as a whole is drawn directly, as before.
/// </summary>
internal sealed class ArtTextures : IDisposable
{
    /// <summary>Texture pixels per window pixel: the edges come out smooth without a multisampled window.</summary>
    private const int Supersample = 2;

    /// <summary>Window pixels above which a picture is painted without supersampling.</summary>
    private const float LargePicture = 300_000f;

    /// <summary>Longest side of the trial picture, in pixels; the trial target is three times that square.</summary>
    private const int TrialSide = 80;

    /// <summary>New pictures painted, and trials run, per frame at most; the rest are drawn directly until a later frame.</summary>
    private const int PaintsPerFrame = 8;
    private const int TrialsPerFrame = 2;

    // Offsets of the clock and of animation time in the trials: unrelated to each other and to common periods.
    private static readonly float[] TrialTimes = [0f, 0.37f, 1.71f];
    private static readonly float[] TrialAnimationTimes = [0f, 0.23f, 0.61f];

    private readonly TextureCache<ArtKey> cache = new();

    // What the trials found, by look and shape rather than size: a picture growing in a tween needs new
    // textures, not new trials. Null: the look moves.
    private readonly Dictionary<TrialKey, Reach?> trials = [];
    private readonly uint[] firstTrial = new uint[TrialSide * 3 * TrialSide * 3];
    private RenderTexture2D? trial;
    private int paintsLeft;
    private int trialsLeft;

    public int Count => cache.Count;

    public void BeginFrame()
    {
        cache.BeginFrame();
        paintsLeft = PaintsPerFrame;
        trialsLeft = TrialsPerFrame;
    }

    /// <summary>The texture to show for <paramref name="command"/>, painting it first when needed; null: draw it directly.</summary>
    public TextureCache<ArtKey>.Entry? Get(in DrawCommand command, ArtEntry art, ScreenRect rect, float time)
    {
        var width = (int)MathF.Round(rect.Width);
        var height = (int)MathF.Round(rect.Height);
        if (width < 1 || height < 1 || (art.DrawsOwnFill && command.Fill < 1f) || art.Layered is not null)
        {
            // Bars that draw their own fill change with every step of it; layered art keeps its own textures.
            return null;
        }

        var tint = command.Tint;
        var key = new ArtKey(
            art.Drawer,
            command.Id,
            command.Kind,
            command.Skin,
            command.Animation,
            width,
            height,
            (int)MathF.Round(rect.Scale * 100f),
            (tint.R << 16) | (tint.G << 8) | tint.B);
        if (cache.Find(key) is { } found)
        {
            return found.Texture is null ? null : found;
        }

        if (paintsLeft <= 0 || !cache.MayAdd(art.Drawer))
        {
            return null;
        }

        var solid = command;
        solid.Tint = tint with { A = 255 };
        var sized = rect with { Width = width, Height = height };
        var trialKey = new TrialKey(art.Drawer, command.Id, command.Kind, command.Skin, command.Animation, key.Rgb, (int)MathF.Round(MathF.Log2((float)width / height) * 8f));
        if (!trials.TryGetValue(trialKey, out var reach))
        {
            // A trial reads pixels back, which waits for the graphics library: a few a frame at most.
            if (trialsLeft <= 0)
            {
                return null;
            }

            trialsLeft--;
            reach = Trial(solid, art.Drawer, sized, time, out var measured) ? measured : null;
            trials[trialKey] = reach;
        }

        paintsLeft--;

        if (reach is not { } measuredReach)
        {
            cache.Add(key, null, 0f, 0f, 0f, 0f);
            return null;
        }

        return Paint(key, solid, art.Drawer, sized, time, measuredReach);
    }

    public void Dispose()
    {
        cache.Dispose();
        if (trial is { } t)
        {
            Raylib.UnloadRenderTexture(t);
            trial = null;
        }
    }

    private TextureCache<ArtKey>.Entry Paint(in ArtKey key, in DrawCommand command, ArtDrawer drawer, ScreenRect rect, float time, Reach reach)
    {
        // A margin for what the small trial could not resolve.
        var margin = 2f + (Math.Max(rect.Width, rect.Height) / TrialSide);
        var left = (reach.Left * rect.Width) + margin;
        var top = (reach.Top * rect.Height) + margin;
        var right = (reach.Right * rect.Width) + margin;
        var bottom = (reach.Bottom * rect.Height) + margin;
        var fullWidth = left + rect.Width + right;
        var fullHeight = top + rect.Height + bottom;
        // Backdrops and other large pictures are painted at their own size: their edges are few for their
        // area, and sampling a texture four times their size every frame costs software drawing dearly.
        var supersample = fullWidth * fullHeight > LargePicture ? 1f : Supersample;
        var scale = Math.Min(supersample, RenderTarget.MaxSide / Math.Max(fullWidth, fullHeight));
        var texWidth = Math.Max(1, (int)MathF.Ceiling(fullWidth * scale));
        var texHeight = Math.Max(1, (int)MathF.Ceiling(fullHeight * scale));
        var target = RenderTarget.Create(texWidth, texHeight);
        try
        {
            RenderTarget.Begin(target);
            try
            {
                drawer(command, new ScreenRect(left * scale, top * scale, rect.Width * scale, rect.Height * scale, rect.Scale * scale), time);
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

        var entry = cache.Add(key, target, -left, -top, texWidth / scale, texHeight / scale);
        if (reach.Moves)
        {
            entry.SetMoving(
                (reach.MoveX * rect.Width) - margin,
                (reach.MoveY * rect.Height) - margin,
                (reach.MoveWidth * rect.Width) + (2f * margin),
                (reach.MoveHeight * rect.Height) + (2f * margin));
        }

        return entry;
    }

    /// <summary>
    /// Paints the picture small, three times at different clock and animation times, into a target with room
    /// for a whole picture's size on every side, and compares. <paramref name="reach"/> is how far it paints
    /// outside its rectangle and where the three differ (the part that moves). False when most of it moves:
    /// such art is drawn directly.
    /// </summary>
    private unsafe bool Trial(in DrawCommand command, ArtDrawer drawer, ScreenRect rect, float time, out Reach reach)
    {
        var side = TrialSide * 3;
        trial ??= RenderTarget.Create(side, side);
        var target = trial.Value;
        var factor = TrialSide / Math.Max(rect.Width, rect.Height);
        var w = rect.Width * factor;
        var h = rect.Height * factor;
        var small = new ScreenRect((side - w) / 2f, (side - h) / 2f, w, h, rect.Scale * factor);
        var all = Box.Empty(side);
        var moving = Box.Empty(side);
        for (var t = 0; t < TrialTimes.Length; t++)
        {
            var moved = command;
            moved.AnimationTime += TrialAnimationTimes[t];
            RenderTarget.Begin(target);
            try
            {
                drawer(moved, small, time + TrialTimes[t]);
            }
            finally
            {
                RenderTarget.End();
            }

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                var pixels = new ReadOnlySpan<uint>(image.Data, side * side);
                for (var y = 0; y < side; y++)
                {
                    var row = pixels.Slice(y * side, side);
                    var firstRow = firstTrial.AsSpan(y * side, side);
                    for (var x = 0; x < side; x++)
                    {
                        // Bytes R, G, B, A: alpha is the top byte of the little-endian word.
                        if ((row[x] >> 24) != 0)
                        {
                            all.Add(x, y);
                        }

                        if (t > 0 && row[x] != firstRow[x])
                        {
                            moving.Add(x, y);
                        }
                    }
                }

                if (t == 0)
                {
                    pixels.CopyTo(firstTrial);
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        if (all.IsEmpty)
        {
            reach = default;
            return true;
        }

        // The texture is read upside down: image row 0 is the bottom of the picture.
        reach = new Reach(
            Math.Max(0f, (small.X - all.MinX) / w),
            Math.Max(0f, (small.Y - (side - 1 - all.MaxY)) / h),
            Math.Max(0f, (all.MaxX + 1 - small.Right) / w),
            Math.Max(0f, (side - all.MinY - small.Bottom) / h),
            !moving.IsEmpty,
            moving.IsEmpty ? 0f : (moving.MinX - small.X) / w,
            moving.IsEmpty ? 0f : (side - 1 - moving.MaxY - small.Y) / h,
            moving.IsEmpty ? 0f : (moving.MaxX + 1 - moving.MinX) / w,
            moving.IsEmpty ? 0f : (moving.MaxY + 1 - moving.MinY) / h);

        // Worth a texture only while the still part is the larger one.
        return moving.IsEmpty || moving.Area < all.Area / 2;
    }

    /// <summary>A growing pixel box.</summary>
    private struct Box
    {
        public int MinX;
        public int MinY;
        public int MaxX;
        public int MaxY;

        public readonly bool IsEmpty => MaxX < MinX;

        public readonly long Area => IsEmpty ? 0 : (long)(MaxX - MinX + 1) * (MaxY - MinY + 1);

        public static Box Empty(int side) => new() { MinX = side, MinY = side, MaxX = -1, MaxY = -1 };

        public void Add(int x, int y)
        {
            MinX = Math.Min(MinX, x);
            MaxX = Math.Max(MaxX, x);
            MinY = Math.Min(MinY, y);
            MaxY = Math.Max(MaxY, y);
        }
    }

    /// <summary>A look at one shape (aspect ratio in eighths of an octave), whatever its size.</summary>
    private readonly record struct TrialKey(ArtDrawer Drawer, string? Id, DrawKind Kind, string? Skin, string? Animation, int Rgb, int Aspect);

    /// <summary>
    /// How far a picture reaches past each side of its rectangle, as fractions of its width or height, and
    /// the box (same fractions, from the rectangle's top-left corner) where it moves, when it does.
    /// </summary>
    private readonly record struct Reach(float Left, float Top, float Right, float Bottom, bool Moves, float MoveX, float MoveY, float MoveWidth, float MoveHeight);
}

/// <summary>
/// Everything a cached picture of art depends on, besides its position. The id is there as well as the
/// drawer: one drawing function may serve many ids and read which it is.
/// </summary>
internal readonly record struct ArtKey(ArtDrawer Drawer, string? Id, DrawKind Kind, string? Skin, string? Animation, int Width, int Height, int ScaleCents, int Rgb);
