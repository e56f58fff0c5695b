using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>A machine body whose picture follows the machine's upgrade level.</summary>
public static class BodyPicture
{
    public static void Show(SpriteRenderer? body, string[]? pictures, int machineLevel)
    {
        var picture = KitchenRecord.PictureFor(pictures, machineLevel);
        if (body is not null && picture is not null)
        {
            body.SpriteId = picture;
        }
    }
}
