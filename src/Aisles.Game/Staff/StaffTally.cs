namespace Aisles.Game.Staff;

using Aisles.Platform;

/// <summary>What the staff and the cleaning did in this world's run, for the headless summary.</summary>
public sealed class StaffTally
{
    /// <summary>This world's tally.</summary>
    public static StaffTally Of(World world) => world.Services.GetOrAdd<StaffTally>();

    /// <summary>Workers of the food shop as last seen.</summary>
    public int Workers { get; internal set; }

    /// <summary>Boosts given to workers.</summary>
    public int Boosts { get; internal set; }

    /// <summary>Pieces of litter cleaned, by the player or the robot.</summary>
    public int GarbageCleaned { get; internal set; }
}
