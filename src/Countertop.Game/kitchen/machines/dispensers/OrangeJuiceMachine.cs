using Countertop.Engine.Core;

namespace Countertop.Game.Kitchen;

/// <summary>A marker on the juicer's scene object (a fryer-kind batch machine), so scripts can tell the juicer apart; it does nothing.</summary>
public sealed class OrangeJuiceMachine : Component
{
}
