using Countertop.Desktop.Art;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop.Drawing;

/// <summary>
/// Labels painted once, outline and shadow included, into a texture that is then shown as one quad: light
/// text costs eighteen letter draws a letter, which is paid again only when the text, its size, colour,
/// alignment or box changes. A label whose text changes every frame is drawn directly instead.
/// </summary>
internal sealed class LabelTextures(RichTextDrawer text) : IDisposable
{
    private const int PaintsPerFrame = 24;

    private readonly TextureCache<LabelKey> cache = new();
    private int paintsLeft;

    public int Count => cache.Count;

    public void BeginFrame()
    {
        cache.BeginFrame();
        paintsLeft = PaintsPerFrame;
    }

    /// <summary>The texture of a label command, painted first when needed; null: draw it directly.</summary>
    public TextureCache<LabelKey>.Entry? Get(in DrawCommand command, ScreenRect rect)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Tint.A == 0)
        {
            return null;
        }

        var width = (int)MathF.Round(rect.Width);
        var height = (int)MathF.Round(rect.Height);
        var tint = command.Tint;
        var key = new LabelKey(command.Text, (int)MathF.Round(command.FontSize * rect.Scale * 100f), (tint.R << 16) | (tint.G << 8) | tint.B, command.Align, width, height, (int)MathF.Round(rect.Scale * 100f));
        if (cache.Find(key) is { } found)
        {
            return found.Texture is null ? null : found;
        }

        if (paintsLeft <= 0 || !cache.MayAdd(command.Owner))
        {
            return null;
        }

        paintsLeft--;
        var solid = command;
        solid.Tint = tint with { A = 255 };
        var box = new ScreenRect(0f, 0f, width, height, rect.Scale);
        var bounds = text.Bounds(solid, box);
        var left = MathF.Floor(bounds.X);
        var top = MathF.Floor(bounds.Y);
        var texWidth = (int)MathF.Ceiling(bounds.Right - left);
        var texHeight = (int)MathF.Ceiling(bounds.Bottom - top);
        if (texWidth < 1 || texHeight < 1 || texWidth > RenderTarget.MaxSide || texHeight > RenderTarget.MaxSide)
        {
            cache.Add(key, null, 0f, 0f, 0f, 0f);
            return null;
        }

        var target = RenderTarget.Create(texWidth, texHeight);
        RenderTarget.Begin(target);
        try
        {
            text.Draw(solid, box with { X = -left, Y = -top });
        }
        finally
        {
            RenderTarget.End();
        }

        return cache.Add(key, target, left, top, texWidth, texHeight);
    }

    public void Dispose() => cache.Dispose();
}

/// <summary>Everything a painted label depends on, besides its position and opacity.</summary>
internal readonly record struct LabelKey(string Text, int SizeCents, int Rgb, TextAlign Align, int Width, int Height, int ScaleCents);
