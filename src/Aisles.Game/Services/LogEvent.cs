namespace Aisles.Game.Services;

/// <summary>A named funnel step; the id orders the table and is never sent.</summary>
public readonly struct LogEvent(string name, int id)
{
    readonly string _name = name;
    readonly int _id = id;
    // Made with the event, so sending a tutorial step for the first time in play makes no string.
    readonly string _tutorialLine = "Tutorial:" + name;

    public string Name => _name;

    /// <summary>What the design event of this step is called.</summary>
    public string TutorialLine => _tutorialLine;

    public int Id => _id;
}
