using Countertop.Engine.Animation;
using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>The pop of a dish (and of an order icon): "FoodAppear" when it shows up or is refused, "Idle" at rest.</summary>
public sealed class FoodAnimatorController : Component
{
    public const string FoodAppear = "FoodAppear";
    public const string Idle = "Idle";

    public StateAnimator? anim;

    public void Play(string state) => anim?.Play(state);

    protected override void OnEnable() => anim = GetComponent<StateAnimator>();

    protected override void OnDisable() => anim?.Play(Idle);
}
