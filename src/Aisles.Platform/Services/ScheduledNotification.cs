namespace Aisles.Platform.Services;

/// <summary>A local notification: what it says, the data it opens the game with, when it fires (UTC).</summary>
public sealed record ScheduledNotification(string Title, string Text, string IntentData, string ChannelId, DateTime FireTimeUtc);
