using System.Numerics;

namespace Countertop.Engine.Rendering;

/// <summary>
/// UI is laid out against a 1920 x 1080 reference screen, which covers the world camera's view exactly:
/// 1080 reference pixels are the camera's 10 world units, so every UI element has a world position too.
/// </summary>
public static class UiUnits
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;
    public const float PixelsPerUnit = 108f;
    public const float HalfHeight = 5f;
    public const float HalfWidth = ReferenceWidth / PixelsPerUnit / 2f;

    public static float ToWorld(float pixels) => pixels / PixelsPerUnit;

    public static Vector2 ToWorld(Vector2 pixels) => pixels / PixelsPerUnit;

    public static Vector3 ToWorld(float x, float y, float z = 0f) => new(x / PixelsPerUnit, y / PixelsPerUnit, z);
}
