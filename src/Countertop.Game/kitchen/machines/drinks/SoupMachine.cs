using Countertop.Engine.Rendering;

namespace Countertop.Game.Kitchen;

/// <summary>
/// The soup pot: a self-refilling machine whose body picture follows its upgrade level and whose soup,
/// skinned by the ingredient's level, finishes each brew with a ladle ("lv4").
/// </summary>
public sealed class SoupMachine : SelfRefillingMachine
{
    public const string LadleAnimation = "lv4";

    public SpriteRenderer? machineBody;

    /// <summary>The body picture for machine levels 1 to 3.</summary>
    public string[] machineBodiesSprites = [];

    protected override void ShowLevel(int machineLevel, int ingredientLevel)
    {
        var body = KitchenRecord.PictureFor(machineBodiesSprites, machineLevel);
        if (machineBody is not null && body is not null)
        {
            machineBody.SpriteId = body;
        }

        animationController?.SetMachineSkin(MachineSetUp.Skin(ingredientLevel));
    }

    protected override void PlayBrewDone() => animationController?.PlayAnimation(LadleAnimation, false);
}
