namespace Aisles.Game.History;

/// <summary>What a shop did over one minute or one hour of play, and where it stood at its end.</summary>
public struct HistorySample
{
    public long Earned;
    public long Spent;
    public int Customers;
    public int Sold;
    public int WorkerStocked;
    public int RobotCleaned;
    public int Level;
    public int Stars;

    /// <summary>Adds a shorter period's counts into this one; the standing (level, stars) is the later one's.</summary>
    public void Add(in HistorySample s)
    {
        Earned += s.Earned;
        Spent += s.Spent;
        Customers += s.Customers;
        Sold += s.Sold;
        WorkerStocked += s.WorkerStocked;
        RobotCleaned += s.RobotCleaned;
        Level = s.Level;
        Stars = s.Stars;
    }
}
