namespace Aisles.Platform.Services;

/// <summary>A channel notifications are posted on; importance 3 is the platform's default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
