using System.Numerics;
using Countertop.Engine.Core;

namespace Countertop.Game.Menu;

/// <summary>A cloud drifting left across the zone map; past the left edge it comes back in from the right.</summary>
public sealed class CloudMovementController : Component
{
    /// <summary>World x beyond which a cloud has left the view on either side.</summary>
    public const float WrapX = 15f;

    /// <summary>World units per second.</summary>
    public float speed = 0.4f;

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (position.X > -WrapX)
        {
            // Along the cloud's own x axis: a turned cloud drifts the way it faces.
            var angle = Transform.Rotation * MathF.PI / 180f;
            var step = -(speed * Time.DeltaTime);
            Transform.Position = position + new Vector3(MathF.Cos(angle) * step, MathF.Sin(angle) * step, 0f);
        }
        else
        {
            Transform.Position = position with { X = WrapX };
        }
    }
}
