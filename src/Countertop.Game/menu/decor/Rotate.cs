using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>A prop that spins clockwise at 100 degrees per second of game time (windmill sails, a fairground wheel).</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    protected override void OnUpdate() =>
        Transform.LocalRotation -= DegreesPerSecond * Time.DeltaTime;
}
