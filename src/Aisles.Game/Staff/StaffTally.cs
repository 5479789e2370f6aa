namespace Aisles.Game.Staff;

/// <summary>What the staff and the cleaning did in this run of the program, for the headless summary.</summary>
public static class StaffTally
{
    /// <summary>Workers of the food shop as last seen.</summary>
    public static int Workers { get; internal set; }

    /// <summary>Boosts given to workers.</summary>
    public static int Boosts { get; internal set; }

    /// <summary>Pieces of litter cleaned, by the player or the robot.</summary>
    public static int GarbageCleaned { get; internal set; }
}
