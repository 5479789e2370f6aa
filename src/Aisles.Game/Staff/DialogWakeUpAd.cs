namespace Aisles.Game.Staff;

/// <summary>The boost offer paid with a rewarded ad, or a ticket when the player has one.</summary>
public sealed class DialogWakeUpAd : DialogWakeUp;
