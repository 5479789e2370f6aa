namespace Aisles.Game.Core;


/// <summary>
/// The shop's stars: each one counts when it reaches the level bar, and those still on their way
/// are counted at once whenever the game must save without waiting for them.
/// </summary>
public partial class GameManager
{
    const int AllDoneLevel = 20;

    int _starsInFlight;
    int _starsSettled;

    public void AddLevelStar()
    {
        StarsCount = _starsCount + 1;
        if (_starsCount >= Settings.Instance.GetLevelStars(_currentLevel))
        {
            CurrentLevel = _currentLevel + 1;
            StarsCount = 0;
        }
        Service<ISaves>().SaveData();
        if (_currentLevel == AllDoneLevel && _starsCount == 0) FindService<IShopScreen>()?.OfferAllDone();
    }

    /// <summary>Stars sent to the counter that neither arrived nor were settled yet.</summary>
    public int StarsInFlight => _starsInFlight;

    /// <summary>A star set off for the counter: the shop owes it until it arrives or is settled.</summary>
    public void SendStar() => _starsInFlight++;

    /// <summary>A star reached the counter: counted now, unless a settle counted it already.</summary>
    public void ReceiveStar()
    {
        if (_starsSettled > 0)
        {
            _starsSettled--;
            return;
        }
        if (_starsInFlight > 0) _starsInFlight--;
        AddLevelStar();
    }

    /// <summary>
    /// Counts every star still on its way, for a save that must not wait for the flights (a pause,
    /// a quit, a change of shop); the flights go on and only show on the bar when they land.
    /// </summary>
    public void SettleStars()
    {
        while (_starsInFlight > 0)
        {
            _starsInFlight--;
            _starsSettled++;
            AddLevelStar();
        }
    }
}
