namespace Countertop.Game.Online;

/// <summary>How a request to the cloud service ended, in the words the sign-in panel shows.</summary>
public enum CloudStatus
{
    Ok,
    WrongCredentials,
    NameTaken,
    InvalidName,
    InvalidPassword,
    TooManyAttempts,

    /// <summary>No answer: no address, the service is down, or the network failed.</summary>
    Unreachable,

    /// <summary>The token was missing, expired or not the service's; signing in again mends it.</summary>
    SignedOut,

    /// <summary>Any other refusal (another user's node, a body the service would not take).</summary>
    Refused,
}

/// <summary>The end of a name-and-password exchange: the signed-in user, or why there is none.</summary>
public sealed record CloudAuthResult(CloudStatus Status, CloudUser? User)
{
    public static CloudAuthResult Failed(CloudStatus status) => new(status, null);
}

/// <summary>A request the cloud service did not carry out; the task of the request faults with it.</summary>
public sealed class CloudRequestException : Exception
{
    public CloudRequestException(CloudStatus status, string message) : base(message) => Status = status;

    public CloudRequestException()
    {
    }

    public CloudRequestException(string message) : base(message)
    {
    }

    public CloudRequestException(string message, Exception innerException) : base(message, innerException)
    {
    }

    public CloudStatus Status { get; } = CloudStatus.Refused;
}
