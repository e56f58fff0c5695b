using System.Threading.RateLimiting;

namespace Countertop.Cloud.Api;

/// <summary>
/// Sign-in attempts per account name, wherever they come from, so that guessing one player's password from
/// many addresses is as slow as from one. The address limit is the rate-limiting middleware's policy.
/// </summary>
public sealed class AccountAttemptLimiter(int permits, TimeSpan window) : IDisposable
{
    private readonly PartitionedRateLimiter<string> limiter = PartitionedRateLimiter.Create<string, string>(
        name => RateLimitPartition.GetFixedWindowLimiter(
            name,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0 }));

    /// <summary>Takes one attempt for the name; false when its window is used up.</summary>
    public bool TryAttempt(string name)
    {
        using var lease = limiter.AttemptAcquire(name.ToUpperInvariant());
        return lease.IsAcquired;
    }

    public void Dispose() => limiter.Dispose();
}
