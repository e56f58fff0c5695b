using Countertop.Engine.Core;
using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>Shows a plate part's picture by the upgrade level of a machine.</summary>
public sealed class PlateSpriteController : Component
{
    public int id = 1100;
    public SpriteRenderer? PlateSprite;
    public string[] sprites = [];

    protected override void OnStart()
    {
        var picture = KitchenRecord.PictureFor(sprites, KitchenRecord.GetMachineLevel(id));
        if (PlateSprite is not null && picture is not null)
        {
            PlateSprite.SpriteId = picture;
        }
    }
}
