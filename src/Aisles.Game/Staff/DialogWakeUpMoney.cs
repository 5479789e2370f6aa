namespace Aisles.Game.Staff;

/// <summary>The boost offer paid with money.</summary>
public sealed class DialogWakeUpMoney : DialogWakeUp;
