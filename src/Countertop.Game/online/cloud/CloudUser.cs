namespace Countertop.Game.Online;

/// <summary>
/// The player signed in to the cloud service: the user id that keys their node and the service's token that
/// proves it. The token is a secret: it is sent to the service and kept in the session
/// file, never logged or shown.
/// </summary>
public sealed record CloudUser(string UserId, string Token)
{
    public override string ToString() => "CloudUser " + UserId;
}
