using Raylib_cs;

namespace Countertop.Desktop.Drawing;

/// <summary>
/// Painting into a texture with premultiplied alpha: colour is blended as usual, but coverage adds up the
/// way it does on screen, so a picture drawn from its texture with <see cref="BlendMode.AlphaPremultiply"/>
/// looks as it would have drawn directly.
/// </summary>
internal static class RenderTarget
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    /// <summary>Largest texture side made; bigger pictures are painted at a lower resolution.</summary>
    public const int MaxSide = 4096;

    public static RenderTexture2D Create(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>Starts painting into <paramref name="target"/>, cleared to transparent.</summary>
    public static void Begin(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
