namespace Aisles.Game.Ui;

using Aisles.Platform.Scene;

/// <summary>The base of every dialog panel: shown when opened, hidden when closed.</summary>
public class Dialog : Behaviour
{
    public virtual void ShowDialog() => GameObject.SetActive(true);

    public virtual void HideDialog() => GameObject.SetActive(false);
}
