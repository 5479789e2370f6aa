namespace Aisles.Game.Ui;

using System.Globalization;
using Aisles.Platform.Scene;

/// <summary>A heads-up number; it shows a value and refreshes itself when it starts.</summary>
public class Counter : Behaviour
{
    public string countText = "";

    protected override void Start() => UpdateCount();

    public virtual void UpdateCount()
    {
    }

    public void UpdateCount(int count) => countText = count.ToString(CultureInfo.InvariantCulture);
}
