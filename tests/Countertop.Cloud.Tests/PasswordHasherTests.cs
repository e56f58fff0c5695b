/*
 * Checks that a stored hash names its own algorithm and iteration count, which lets the static
 * Verify work without a hasher instance.
 */
using Countertop.Cloud.Security;

namespace Countertop.Cloud.Tests;

public sealed class PasswordHasherTests
{
    [Fact]
    public void A_hash_verifies_its_password_only_and_two_hashes_of_one_password_differ()
    {
        var hasher = new PasswordHasher(1_000);

        var first = hasher.Hash("pepper12");
        var second = hasher.Hash("pepper12");

        Assert.StartsWith("pbkdf2-sha256$1000$", first, StringComparison.Ordinal);
        Assert.NotEqual(first, second);
        Assert.True(PasswordHasher.Verify("pepper12", first));
        Assert.False(PasswordHasher.Verify("pepper13", first));
    }

    /// <summary>
    /// Nothing at all, zero iterations, another algorithm and a field that is not Base64: each must
    /// give false and not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("pbkdf2-sha256$0$AAAA$AAAA")]
    [InlineData("md5$1000$AAAA$AAAA")]
    [InlineData("pbkdf2-sha256$1000$!!$AAAA")]
    public void A_damaged_stored_hash_never_verifies(string stored) =>
        Assert.False(PasswordHasher.Verify("pepper12", stored));

    [Fact]
    public void The_default_work_factor_is_the_recommended_one() =>
        Assert.Equal(600_000, new PasswordHasher().Iterations);
}
