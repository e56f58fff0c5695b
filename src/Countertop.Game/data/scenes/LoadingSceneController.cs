using System.Numerics;
using Countertop.Engine.Core;
using Countertop.Engine.Rendering;
using Countertop.Engine.Tweening;

namespace Countertop.Game.Data;

/// <summary>The loading bar of the "Loading" scene.</summary>
public sealed class LoadingSceneController : Component
{
    public const float BarWidth = 915f;
    public const float BarHeight = 28.7f;
    public const float FadeWait = 0.25f;
    public const float FadeSeconds = 0.35f;

    public UIImage? loadingForground;
    public UIImage? loadingBackground;
    public UIImage? background;
    public RectMask? loadingMask;

    /// <summary>Everything else the loading screen draws (its logo and caption), with the colour each had.</summary>
    private readonly List<(Renderer Part, Color Color)> otherParts = [];

    public void UpdateLoadingBar(float fillPercent)
    {
        if (loadingForground is not null)
        {
            loadingForground.FillAmount = fillPercent;
        }

        if (loadingMask is not null)
        {
            loadingMask.SizePx = new Vector2(fillPercent * BarWidth, BarHeight);
        }
    }

    /// <summary>Starts fading the loading screen out and tells the caller how long to wait.</summary>
    public float FadeOutScene()
    {
        // The whole screen fades, not only the bar and the backdrop: a logo left standing would look like the
        // title screen laid over the scene that has just been revealed.
        otherParts.Clear();
        var parts = new List<Renderer>();
        GameObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            if (part != loadingForground && part != loadingBackground && part != background)
            {
                otherParts.Add((part, part.Tint));
            }
        }

        // Real time, so the fade runs even when a popup has stopped the game clock.
        Runtime.Tweens.Float("RotateCircle", 1f, 0f, FadeSeconds, SetOpacity)
            .SetEase(Ease.OutQuad)
            .SetRealTime()
            .Link(GameObject);
        return FadeWait;
    }

    private void SetOpacity(float opacity)
    {
        var white = Color.White.WithAlpha(opacity);
        if (loadingForground is not null)
        {
            loadingForground.Color = white;
        }

        if (loadingBackground is not null)
        {
            loadingBackground.Color = white;
        }

        if (background is not null)
        {
            background.Color = white;
        }

        foreach (var (part, color) in otherParts)
        {
            part.Tint = color.WithAlpha(color.A / 255f * opacity);
        }
    }
}
