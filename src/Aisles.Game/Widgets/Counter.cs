namespace Aisles.Game.Widgets;

using Aisles.Platform.Scene;
using Aisles.Platform.Ui;

/// <summary>A heads-up number; it refreshes itself when it starts.</summary>
public class Counter : Behaviour
{
    public Text? countText;

    protected override void Start() => UpdateCount();

    public virtual void UpdateCount()
    {
    }

    public void UpdateCount(int count)
    {
        countText?.SetNumber(count);
    }
}
