namespace Countertop.Game.Online;

/// <summary>One reminder handed to the device's scheduler: shown <see cref="DelaySeconds"/> from now.</summary>
public sealed record LocalNotification(int Id, PushNotificationType Kind, int DelaySeconds, string Title, string Text);
