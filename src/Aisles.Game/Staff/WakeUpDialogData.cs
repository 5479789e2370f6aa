namespace Aisles.Game.Staff;

/// <summary>Which wake-up offer a dialog makes.</summary>
public enum WakeUpDialogType
{
    WakeUpMoney = 0,
    WakeUpAd = 1,
}

/// <summary>What the wake-up dialog offers, and the boost it grants.</summary>
public sealed class WakeUpDialogData
{
    public WakeUpDialogType CurrentDialogType;
    public int WakeUpPrice;
    public Action? Callback;
    public Worker? Worker;
    public string Name = "";
}
