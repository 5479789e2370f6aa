/*
 * Carries the guide's furthest step and its finished flag into the store, but hands only the step
 * back, through ResumeAt; the manager takes the flag from SaveDataManager in Awake.
 */
namespace Aisles.Game.Tasks;

using Aisles.Game.Persistence;
using Aisles.Platform.Storage;

/// <summary>How far the food shop's guide has come ("TutorialTargetIndex", "IsBaseTutorialCompleted"); the guide reads it as it starts.</summary>
public sealed class TutorialProgressRecord : ISavedRecord
{
    readonly TutorialManager _tutorial;

    public TutorialProgressRecord(TutorialManager tutorial) => _tutorial = tutorial;

    public string Key => SaveKeys.TutorialTargetIndex;

    public void Write(IPreferenceStore store)
    {
        store.SetInt(SaveKeys.TutorialTargetIndex, _tutorial.TargetIndex);
        store.SetBool(SaveKeys.IsBaseTutorialCompleted, _tutorial.IsBaseTutorialComplete);
    }

    public void Read(IPreferenceStore store)
    {
        // A finished guide ignores the saved step; without a saved step the manager keeps its
        // initial -1.
        if (_tutorial.IsBaseTutorialComplete || !store.HasKey(SaveKeys.TutorialTargetIndex)) return;
        _tutorial.ResumeAt(SaveReader.Int(store, SaveKeys.TutorialTargetIndex, 0, -1));
    }
}
