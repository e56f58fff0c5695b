using Countertop.Desktop.Art;
using Raylib_cs;

namespace Countertop.Desktop.Drawing;

/// <summary>
/// Pictures drawn once into textures and then shown as single quads. Each picture is painted into its own
/// render texture with premultiplied alpha (so translucent parts keep their look when the texture is faded
/// as a whole), at twice its size on screen for smooth edges. Unused pictures are freed after a while, and
/// a kind of picture that keeps needing new textures (a size tween, a text that changes every frame) is
/// drawn directly for a while instead: painting it into a texture each frame would cost more than it saves.
/// </summary>
internal sealed class TextureCache<TKey>(int churnLimit = TextureCache<TKey>.ChurnLimit) : IDisposable
    where TKey : notnull
{
    /// <summary>Frames a picture may go unused before its texture is freed.</summary>
    private const int KeepFrames = 240;

    /// <summary>New textures one kind may need within <see cref="ChurnWindow"/> frames before it is drawn directly.</summary>
    public const int ChurnLimit = 6;
    private const int ChurnWindow = 60;
    private const int LiveFrames = 120;

    /// <summary>Texels kept at most (four bytes each); past it the longest unused pictures go first.</summary>
    private const long TexelBudget = 48L * 1024 * 1024;

    private readonly Dictionary<TKey, Entry> entries = [];
    private long texels;
    private readonly Dictionary<object, Churn> churn = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> expired = [];
    private int frame;

    public int Count => entries.Count;

    /// <summary>Starts a frame: frees what went unused for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % 30 != 0)
        {
            return;
        }

        expired.Clear();
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > KeepFrames)
            {
                expired.Add(key);
            }
        }

        foreach (var key in expired)
        {
            Remove(key);
        }
    }

    /// <summary>The cached picture of <paramref name="key"/>, marked as used this frame; null when not cached.</summary>
    public Entry? Find(in TKey key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry;
        }

        return null;
    }

    /// <summary>
    /// Whether a new texture may be made for a picture of <paramref name="kind"/> now; counts the request.
    /// False while the kind is drawn directly because it changed too often.
    /// </summary>
    public bool MayAdd(object kind)
    {
        if (!churn.TryGetValue(kind, out var c))
        {
            c = new Churn { WindowStart = frame };
            churn[kind] = c;
        }

        if (frame < c.LiveUntil)
        {
            return false;
        }

        if (frame - c.WindowStart > ChurnWindow)
        {
            c.WindowStart = frame;
            c.Requests = 0;
        }

        if (++c.Requests > churnLimit)
        {
            c.LiveUntil = frame + LiveFrames;
            c.Requests = 0;
            return false;
        }

        return true;
    }

    /// <summary>Keeps a result for <paramref name="key"/>: a texture, or none for a picture that must be drawn directly.</summary>
    public Entry Add(in TKey key, RenderTexture2D? texture, float left, float top, float width, float height)
    {
        var entry = new Entry(texture, left, top, width, height) { LastUsed = frame };
        Remove(key);
        texels += entry.Texels;
        while (texels > TexelBudget && TryOldest(out var oldest))
        {
            Remove(oldest);
        }

        entries[key] = entry;
        return entry;
    }

    private void Remove(in TKey key)
    {
        if (entries.Remove(key, out var entry))
        {
            texels -= entry.Texels;
            entry.Unload();
        }
    }

    /// <summary>The picture unused for longest; false when every picture was used this frame.</summary>
    private bool TryOldest(out TKey oldest)
    {
        var found = false;
        oldest = default!;
        var oldestFrame = frame;
        foreach (var (key, entry) in entries)
        {
            if (entry.LastUsed < oldestFrame)
            {
                oldestFrame = entry.LastUsed;
                oldest = key;
                found = true;
            }
        }

        return found;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Unload();
        }

        entries.Clear();
        texels = 0;
    }

    /// <summary>
    /// One cached picture: its texture (null when it is drawn directly) and where the texture lies around the
    /// rectangle it was made for, in window pixels: offset of its top-left corner and its size.
    /// </summary>
    internal sealed class Entry(RenderTexture2D? texture, float left, float top, float width, float height)
    {
        public RenderTexture2D? Texture { get; private set; } = texture;
        public float Left { get; } = left;
        public float Top { get; } = top;
        public float Width { get; } = width;
        public float Height { get; } = height;
        public int LastUsed { get; set; }

        public long Texels { get; } = texture is { } t ? (long)t.Texture.Width * t.Texture.Height : 0;

        /// <summary>Whether part of the picture moves: that box is drawn directly over the rest.</summary>
        public bool Moves { get; private set; }

        /// <summary>The moving box, from the rectangle's top-left corner, in the pixels the picture was made at.</summary>
        public (float X, float Y, float Width, float Height) Moving { get; private set; }

        public void SetMoving(float x, float y, float width, float height)
        {
            Moves = true;
            Moving = (x, y, width, height);
        }

        /// <summary>Draws all of the picture but its moving box (see <see cref="Draw"/> for the arguments).</summary>
        public void DrawAround(float x, float y, float sx, float sy, byte alpha)
        {
            var (mx, my, mw, mh) = Moving;
            var left = Math.Clamp(mx, Left, Left + Width);
            var top = Math.Clamp(my, Top, Top + Height);
            var right = Math.Clamp(mx + mw, Left, Left + Width);
            var bottom = Math.Clamp(my + mh, Top, Top + Height);
            DrawPart(x, y, sx, sy, alpha, Left, Top, Width, top - Top);
            DrawPart(x, y, sx, sy, alpha, Left, bottom, Width, Top + Height - bottom);
            DrawPart(x, y, sx, sy, alpha, Left, top, left - Left, bottom - top);
            DrawPart(x, y, sx, sy, alpha, right, top, Left + Width - right, bottom - top);
        }

        /// <summary>One part of the picture, given in its own pixels from the rectangle's top-left corner.</summary>
        private void DrawPart(float x, float y, float sx, float sy, byte alpha, float px, float py, float pw, float ph)
        {
            if (Texture is not { } rt || pw <= 0f || ph <= 0f)
            {
                return;
            }

            var tex = rt.Texture;
            var k = tex.Width / Width;
            var sourceY = tex.Height - ((py - Top + ph) * k);
            var source = new Rectangle((px - Left) * k, sourceY, pw * k, -ph * k);
            var dest = new Rectangle(x + (px * sx), y + (py * sy), pw * sx, ph * sy);
            Raylib.DrawTexturePro(tex, source, dest, System.Numerics.Vector2.Zero, 0f, new Color(alpha, alpha, alpha, alpha));
        }

        /// <summary>Draws the texture with its rectangle's top-left corner at (x, y), stretched by (sx, sy), faded by <paramref name="alpha"/>.</summary>
        public void Draw(float x, float y, float sx, float sy, byte alpha)
        {
            if (Texture is not { } rt)
            {
                return;
            }

            var tex = rt.Texture;
            var source = new Rectangle(0f, 0f, tex.Width, -tex.Height);
            var dest = new Rectangle(x + (Left * sx), y + (Top * sy), Width * sx, Height * sy);

            // Premultiplied texels are faded by scaling all four channels alike.
            Raylib.DrawTexturePro(tex, source, dest, System.Numerics.Vector2.Zero, 0f, new Color(alpha, alpha, alpha, alpha));
        }

        public void Unload()
        {
            if (Texture is { } rt)
            {
                Raylib.UnloadRenderTexture(rt);
                Texture = null;
            }
        }
    }

    private sealed class Churn
    {
        public int WindowStart;
        public int Requests;
        public int LiveUntil;
    }
}
