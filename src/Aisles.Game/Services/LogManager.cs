/*
 * Sends design events to analytics and keeps the names of one-off steps in a list that is checked
 * before such a step is sent. LogRecord carries that list through the save: it copies it out with
 * GetSavableData and puts it back with SetSavableData. Shop events take another path, through the
 * GameplayAnalytics that WatchShop creates.
 */
namespace Aisles.Game.Services;

using Aisles.Game.Core;
using Aisles.Game.Persistence;
using Aisles.Platform;
using Aisles.Platform.Services;

/// <summary>Sends the design events and remembers the one-off steps already sent, across restarts.</summary>
public sealed class LogManager : IShopLog
{
    const string ClothesShopUnlocked = "ClothesShopUnlocked";

    // Room for every step there is, so remembering one in play grows nothing.
    readonly List<string> _loggedTutorialEvents = new(64);

    public LogManager()
    {
        World.Current.Services.Set(this);
        World.Current.Services.Set<IShopLog>(this);
        // With no SaveDataManager registered by now, no record is added and the steps are
        // remembered for this run only.
        World.Current.Services.Find<SaveDataManager>()?.Add(new LogRecord(this), RecordReading.WithTheSave);
    }

    /// <summary>Sends "Tutorial:" and the step's name, once per installation.</summary>
    public void LogTutorialStepEvent(LogEvent logEvent)
    {
        // The list holds the plain name, not the "Tutorial:" line that is sent.
        if (_loggedTutorialEvents.Contains(logEvent.Name)) return;
        Analytics.Service.DesignEvent(logEvent.TutorialLine);
        _loggedTutorialEvents.Add(logEvent.Name);
    }

    public void LogEvent(LogEvent logEvent) => Analytics.Service.DesignEvent(logEvent.Name);

    public void LogLevelReached(int levelNum)
    {
        var key = "Level_" + levelNum;
        if (!_loggedTutorialEvents.Contains(key)) Analytics.Service.DesignEvent("Levels:" + key);
    }

    public void LevelReached(int level)
    {
        LogLevelReached(level);
        // Level 3 is also a tutorial step, so it sends a second event, at most once.
        if (level == 3) LogTutorialStepEvent(LogEvents.LEVEL_REACHED_3);
    }

    public void SceneStarted() => LogTutorialStepEvent(LogEvents.SCENE_STARTED);

    /// <summary>
    /// The watcher is already subscribed when returned; the caller owns it and ends the reporting
    /// by disposing it.
    /// </summary>
    public IDisposable WatchShop(EventsManager events) => new GameplayAnalytics(events);

    /// <summary>
    /// Only the first call sends, so the amount reported is the money held at that moment.
    /// </summary>
    public void LogClothesShopUnlocked(int moneyCount)
    {
        if (_loggedTutorialEvents.Contains(ClothesShopUnlocked)) return;
        Analytics.Service.DesignEvent(ClothesShopUnlocked, moneyCount);
        _loggedTutorialEvents.Add(ClothesShopUnlocked);
    }

    public LogSavableData GetSavableData()
    {
        var data = new LogSavableData();
        GetSavableData(data);
        return data;
    }

    /// <summary>Fills a record the caller keeps; its list grows once to the log's length.</summary>
    public void GetSavableData(LogSavableData into)
    {
        // The names are copied, so steps logged later do not change a record already filled.
        var events = into.loggedTutorialEvents ??= new List<string>(_loggedTutorialEvents.Count);
        events.Clear();
        events.AddRange(_loggedTutorialEvents);
    }

    /// <summary>
    /// Replaces the list rather than merging: names missing from the data are forgotten, and a null
    /// list leaves it empty.
    /// </summary>
    public void SetSavableData(LogSavableData data)
    {
        _loggedTutorialEvents.Clear();
        var events = data.loggedTutorialEvents;
        if (events == null) return;
        // Nulls and repeats are dropped, order kept: A, null, A, B becomes A, B.
        for (var i = 0; i < events.Count; i++)
            if (events[i] != null && !_loggedTutorialEvents.Contains(events[i])) _loggedTutorialEvents.Add(events[i]);
    }
}
