namespace Aisles.Game.Ui;

/// <summary>Offers the money earned while the game was closed.</summary>
public class DialogOfflineEarning : Dialog
{
    int _offlineEarning;

    public int OfflineEarning => _offlineEarning;

    public void SetOfflineEarning(int offlineEarning) => _offlineEarning = offlineEarning;
}
