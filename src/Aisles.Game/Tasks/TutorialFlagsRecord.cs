namespace Aisles.Game.Tasks;

using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>The one-off hint flags of the guide ("isNeedTutorialContainer", "isNeedTutorialTapHand", "isNeedTutorialManageWorkers"), read when a shop loads.</summary>
public sealed class TutorialFlagsRecord : ISavedRecord
{
    readonly TutorialManager _tutorial;

    public TutorialFlagsRecord(TutorialManager tutorial) => _tutorial = tutorial;

    public string Key => SaveKeys.IsNeedTutorialContainer;

    public void Write(IPreferenceStore store)
    {
        store.SetBool(SaveKeys.IsNeedTutorialContainer, _tutorial.IsNeedTutorialContainer);
        store.SetBool(SaveKeys.IsNeedTutorialTapHand, _tutorial.IsNeedTutorialTapHand);
        store.SetBool(SaveKeys.IsNeedTutorialManageWorkers, _tutorial.IsNeedTutorialManageWorkers);
    }

    public void Read(IPreferenceStore store)
    {
        // The flags are saved beside the player's record, so a missing or damaged record must not re-arm
        // them; without a record (a new game) a flag that is not saved either keeps the tutorial's own start.
        var saved = store.TypeOf(SaveKeys.PlayerSavableData) == PrefType.Text;
        _tutorial.IsNeedTutorialContainer = SaveReader.Bool(store, SaveKeys.IsNeedTutorialContainer, saved ? false : _tutorial.IsNeedTutorialContainer);
        _tutorial.IsNeedTutorialTapHand = SaveReader.Bool(store, SaveKeys.IsNeedTutorialTapHand, saved || _tutorial.IsNeedTutorialTapHand);
        _tutorial.IsNeedTutorialManageWorkers = SaveReader.Bool(store, SaveKeys.IsNeedTutorialManageWorkers, saved || _tutorial.IsNeedTutorialManageWorkers);
    }
}
