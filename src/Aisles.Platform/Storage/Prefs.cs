namespace Aisles.Platform.Storage;

/// <summary>The current world's preference store.</summary>
public static class Prefs
{
    public static IPreferenceStore Store => World.Current.Store;
}
