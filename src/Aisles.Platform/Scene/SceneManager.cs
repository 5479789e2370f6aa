namespace Aisles.Platform.Scene;

using Aisles.Platform.Logging;

/// <summary>
/// Scenes by build index. A load takes effect at the end of the frame: every root object not
/// kept across loads is destroyed, then the new scene's builder runs.
/// </summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly Dictionary<int, (string name, Action build)> _scenes = new();
    readonly HashSet<GameObject> _kept = new();
    int _pending = -1;

    internal SceneManager(World world) => _world = world;

    public static SceneManager Instance => World.Current.Scenes;

    /// <summary>Build index of the scene that is loaded, -1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName { get; private set; } = "";

    public bool IsLoadPending => _pending >= 0;

    /// <summary>Raised after a scene's builder has run and its objects are awake.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, Action build) => _scenes[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => _scenes.ContainsKey(buildIndex);

    public void LoadScene(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex))
        {
            Log.Error($"Scene {buildIndex} is not registered");
            return;
        }
        _pending = buildIndex;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        _kept.Add(root);
    }

    public bool IsKept(GameObject go) => _kept.Contains(go.Transform.Root.GameObject);

    /// <summary>Loads a scene at once; hosts and tests use it to start.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        _pending = -1;
        var (name, build) = _scenes[buildIndex];
        var roots = _world.Objects.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!_kept.Contains(root)) _world.Lifecycle.DestroyNow(root);
        }
        _kept.RemoveWhere(static g => g.IsDestroyed);
        ActiveSceneIndex = buildIndex;
        ActiveSceneName = name;
        _world.Lifecycle.BeginBuild();
        try
        {
            build();
        }
        catch (Exception ex)
        {
            _world.ReportException(ex, null);
        }
        finally
        {
            _world.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(buildIndex);
    }

    internal void ProcessPendingLoad()
    {
        if (_pending >= 0) LoadSceneNow(_pending);
    }
}
