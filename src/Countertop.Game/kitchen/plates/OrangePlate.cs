namespace Countertop.Game.Kitchen;

/// <summary>A serve plate that keeps the picture its scene gives it at every machine level.</summary>
public sealed class OrangePlate : ServePlateController
{
    protected override void ShowLevelPicture()
    {
    }
}
