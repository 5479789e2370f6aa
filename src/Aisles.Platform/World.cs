namespace Aisles.Platform;

using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Navigation;
using Aisles.Platform.Physics;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;
using Aisles.Platform.Tweening;
using Aisles.Platform.Ui;

/// <summary>What a world starts with; everything has a test-friendly default.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The UTC clock; by default one that starts at 2026-01-01 and advances with game time.</summary>
    public Func<TimeState, IClock>? Clock { get; init; }

    public IPreferenceStore? Store { get; init; }

    public Logger? Logger { get; init; }

    /// <summary>Where saves, logs and local service files go; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }
}

/// <summary>
/// One running game: its objects, time, input and subsystems, stepped frame by frame by a host.
/// Game code reaches the current world through the static facades (Time, Input, Rand, Log...).
/// </summary>
public sealed class World : IDisposable
{
    // One world per thread: the game has one thread, and tests each run their own world on theirs.
    [ThreadStatic] static World? _current;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _current = this;
        Logger = options.Logger ?? new Logger(new ConsoleLogSink());
        Time = new TimeState();
        Clock = options.Clock?.Invoke(Time) ?? new GameTimeClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), Time);
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? new MemoryPreferenceStore();
        DataDirectory = options.DataDirectory;
        Input = new InputState();
        Screen = new ScreenState();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneManager(this);
        Prefabs = new PrefabLibrary();
        Tweens = new TweenEngine(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Ui = new UiSystem(this) { SceneRaycaster = new PhysicsPointerRaycaster(Physics) };
        Navigation.AddObstacleSource(new PhysicsObstacleSource(Physics));
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running");

    public static World? CurrentOrNull => _current;

    /// <summary>Makes this the running world of the calling thread, for a world built on another one.</summary>
    public void MakeCurrent() => _current = this;

    public Logger Logger { get; }
    public TimeState Time { get; }
    public IClock Clock { get; }
    public RandomSource Random { get; }
    public IPreferenceStore Store { get; }
    public string? DataDirectory { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public ObjectRegistry Objects { get; }
    public CoroutineRunner Coroutines { get; }
    public SceneManager Scenes { get; }
    public PrefabLibrary Prefabs { get; }
    public TweenEngine Tweens { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public UiSystem Ui { get; }

    /// <summary>The world's one-of-a-kind objects, registered by the components themselves.</summary>
    public ServiceRegistry Services { get; } = new();

    internal Lifecycle Lifecycle { get; }

    /// <summary>Exceptions thrown by behaviours so far; each was logged and the frame went on.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>Runs a builder with awakening deferred until it returns, like a prefab or a scene.</summary>
    public void Build(Action builder)
    {
        Lifecycle.BeginBuild();
        try { builder(); }
        finally { Lifecycle.EndBuild(); }
    }

    public T Build<T>(Func<T> builder)
    {
        Lifecycle.BeginBuild();
        try { return builder(); }
        finally { Lifecycle.EndBuild(); }
    }

    /// <summary>One frame: input, fixed steps, Update, routines, tweens, agents, LateUpdate, destroys, a pending load.</summary>
    public void Step(float frameSeconds)
    {
        _current = this;
        Time.BeginFrame(frameSeconds);
        Input.BeginFrame();
        Ui.Update();
        Lifecycle.RunStarts();
        var fixedStep = Time.FixedDeltaTime;
        while (Time.FixedAccumulator >= fixedStep - 1e-6)
        {
            Time.FixedAccumulator -= fixedStep;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            Lifecycle.RunList(Lifecycle.FixedUpdates, 1);
            Physics.Step(fixedStep);
            Time.InFixedStep = false;
        }
        Lifecycle.RunStarts();
        Lifecycle.RunList(Lifecycle.Updates, 0);
        Coroutines.Update();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Navigation.Update(Time.DeltaTime);
        Lifecycle.RunList(Lifecycle.LateUpdates, 2);
        Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
    }

    /// <summary>Tells every live behaviour the application paused (true) or resumed (false).</summary>
    public void SendPause(bool paused) => Lifecycle.BroadcastPause(paused);

    /// <summary>Logs an exception thrown by a behaviour with its object's name; the frame goes on.</summary>
    public void ReportException(Exception ex, Component? source)
    {
        ExceptionCount++;
        var name = source == null ? "(scene)" : source.GameObject.Name;
        Logger.Write(LogLevel.Error, $"Exception in {name} ({source?.GetType().Name}): {ex}");
    }

    public void Dispose()
    {
        var roots = Objects.Roots;
        while (roots.Count > 0) Lifecycle.DestroyNow(roots[^1]);
        Services.DisposeAll();
        Store.Dispose();
        Logger.Dispose();
        if (_current == this) _current = null;
    }
}
