namespace Aisles.Game.Services;

/// <summary>A named funnel step; the id orders the table and is never sent.</summary>
public readonly struct LogEvent(string name, int id)
{
    readonly string _name = name;
    readonly int _id = id;

    public string Name => _name;

    public int Id => _id;
}
