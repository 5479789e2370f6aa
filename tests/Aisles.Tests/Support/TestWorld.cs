namespace Aisles.Tests.Support;

using System.Numerics;
using Aisles.Platform;
using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Platform.Scene;
using Aisles.Platform.Storage;
using Aisles.Platform.Timing;

/// <summary>
/// A fresh world for one test: in-memory store, a clock moved by hand, a fixed seed and a log
/// kept in memory. Step it by frames or by game seconds; drive its input as a player would.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    bool _exceptionsExpected;

    /// <param name="options">Sets the new world's game options (cheats, ads, intent) before anything is built in it.</param>
    public TestWorld(int seed = 1, DateTime? startUtc = null, IPreferenceStore? store = null, string? dataDirectory = null, Action? options = null)
    {
        Clock = new ManualClock(startUtc ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Logs = new MemoryLogSink();
        Store = store ?? new MemoryPreferenceStore();
        World = new World(new WorldOptions
        {
            Seed = seed,
            Clock = _ => Clock,
            Store = Store,
            DataDirectory = dataDirectory,
            Logger = new Logger(Logs) { MinimumLevel = LogLevel.Debug },
        });
        options?.Invoke();
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public MemoryLogSink Logs { get; }
    public IPreferenceStore Store { get; }
    public InputState Input => World.Input;

    /// <summary>Steps whole frames; the manual clock follows the game's unscaled time.</summary>
    public void Step(int frames = 1, float frameSeconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameSeconds);
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
        }
    }

    /// <summary>Steps enough frames to cover the given game seconds.</summary>
    public void Run(float seconds, float frameSeconds = Frame) => Step((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);

    /// <summary>An object with one behaviour, built (and awake) at once.</summary>
    public T Spawn<T>(string name = "obj", Vector3 position = default) where T : Component, new() =>
        World.Build(() =>
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            return go.AddComponent<T>();
        });

    public GameObject Object(string name = "obj", Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    public void Hold(Key key) => Input.SetKey(key, true);

    public void Release(Key key) => Input.SetKey(key, false);

    /// <summary>Puts the pointer at a screen position (pixels from bottom-left), pressed or not.</summary>
    public void Pointer(float x, float y, bool down) => Input.SetPointer(new Vector2(x, y), down);

    /// <summary>Lets this test's components throw; without it a component exception fails the test at dispose.</summary>
    public void ExpectExceptions() => _exceptionsExpected = true;

    public void Dispose()
    {
        var thrown = World.ExceptionCount;
        World.Dispose();
        if (thrown == 0 || _exceptionsExpected) return;
        var first = Logs.Messages.Find(static m => m.StartsWith("Exception in ", StringComparison.Ordinal));
        throw new Xunit.Sdk.XunitException($"{thrown} component exception(s) in this test; the first: {first}");
    }
}
