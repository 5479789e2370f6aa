namespace Aisles.Game.Staff;

using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>The cleaning robot's saved keys ("IsCleanerBotAvailable", "BotTimeLeft"), kept by the food shop.</summary>
public sealed class BotRecord : ISavedRecord
{
    // Beyond this no switch-on reaches; a larger saved number is damage.
    const float MaxBotSeconds = 1e7f;

    readonly BotCleaner? _bot;

    /// <param name="bot">The robot kept; none when only reading.</param>
    public BotRecord(BotCleaner? bot) => _bot = bot;

    public string Key => SaveKeys.BotTimeLeft;

    /// <summary>The robot was unlocked, as the last read found it.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>The robot's saved seconds, to the nearest whole second (halves to even); read only for an unlocked robot.</summary>
    public int SecondsLeft { get; private set; }

    public void Write(IPreferenceStore store)
    {
        if (_bot == null) return;
        store.SetFloat(SaveKeys.BotTimeLeft, _bot.LeftActiveTime);
        store.SetBool(SaveKeys.IsCleanerBotAvailable, _bot.IsAvailable);
    }

    public void Read(IPreferenceStore store)
    {
        IsAvailable = SaveReader.Bool(store, SaveKeys.IsCleanerBotAvailable, false);
        SecondsLeft = IsAvailable ? (int)MathF.Round(SaveReader.Float(store, SaveKeys.BotTimeLeft, 0f, 0f, MaxBotSeconds), MidpointRounding.ToEven) : 0;
    }
}
