/*
 * Checks the life of objects and behaviours in a `TestWorld`: the order of their callbacks,
 * delayed destruction, scene loads, exceptions and coroutines. `Recorder` writes its callbacks to
 * a shared list and `Waiter` marks each stage of a routine; tests step the world by frames or
 * seconds and compare what was written.
 */
namespace Aisles.Tests.Platform;

using System.Collections;
using Aisles.Platform.Scene;
using Aisles.Platform.Timing;
using Aisles.Tests.Support;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static so that the order of calls can be read across all recorders, which also means it
        /// outlives a test and must be emptied before the next.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "r";
        protected internal override void Awake() => Calls.Add(Label + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected internal override void Start() => Calls.Add(Label + ".Start");
        protected internal override void Update() => Calls.Add(Label + ".Update");
        protected internal override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected internal override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this clears the shared list
    /// every time.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void First_frame_runs_awake_enable_start_then_updates_in_order()
    {
        using var t = new TestWorld();
        t.Spawn<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Calls);
        // A frame of 0.02 s is long enough for exactly one `FixedUpdate`, which comes after
        // `Start` and before `Update`.
        t.Step(1, 0.02f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Builder_sets_fields_before_awake()
    {
        using var t = new TestWorld();
        t.World.Build(() =>
        {
            var go = new GameObject("x");
            var r = go.AddComponent<Recorder>();
            // `Build` holds back `Awake` until the delegate ends, so the label set on the next
            // line is the one `Awake` sees. Outside `Build`, adding a component wakes it at once.
            Assert.Empty(Recorder.Calls);
            r.Label = "built";
        });
        Assert.Equal("built.Awake", Recorder.Calls[0]);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_disabling_skips_update()
    {
        using var t = new TestWorld();
        var go = t.Object();
        go.SetActive(false);
        go.AddComponent<Recorder>();
        t.Step();
        Assert.Empty(Recorder.Calls);
        go.SetActive(true);
        t.Step();
        // `FixedUpdate` is filtered out because this test does not fix how many physics steps fall
        // within a default frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, Recorder.Calls.Where(c => c != "r.FixedUpdate"));
        Recorder.Calls.Clear();
        go.SetActive(false);
        t.Step();
        Assert.Equal(new[] { "r.OnDisable" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_waits_for_end_of_frame_and_takes_children()
    {
        using var t = new TestWorld();
        var parent = t.Object("parent");
        var child = t.Object("child", parent: parent.Transform);
        var r = child.AddComponent<Recorder>();
        t.Step();
        Recorder.Calls.Clear();
        GameObject.Destroy(parent);
        // `Destroy` only marks the objects. They live through the next frame, so the recorder
        // still gets its `Update` and `LateUpdate` before `OnDisable` and `OnDestroy`.
        Assert.False(child.IsDestroyed);
        Assert.False(r.IsDestroyed);
        t.Step();
        Assert.True(child.IsDestroyed && r.IsDestroyed);
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, Recorder.Calls.Where(c => c != "r.FixedUpdate"));
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void Scene_load_keeps_objects_kept_across_loads()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(0, "A", () => new GameObject("fromA"));
        t.World.Scenes.Register(1, "B", () => new GameObject("fromB"));
        t.World.Scenes.LoadSceneNow(0);
        var keeper = t.Object("keeper");
        t.World.Scenes.DontDestroyOnLoad(keeper);
        t.World.Scenes.LoadScene(1);
        // `LoadScene` takes effect during the next step, so the old scene's object can still be
        // found straight after the call.
        Assert.NotNull(GameObject.Find("fromA"));
        t.Step();
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.Equal(1, t.World.Scenes.ActiveSceneIndex);
    }

    sealed class Thrower : Behaviour
    {
        public int Updates;
        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        t.ExpectExceptions();
        var thrower = t.Spawn<Thrower>("bad");
        t.Spawn<Recorder>();
        t.Step(3);
        // Three updates in three frames show that a behaviour that throws is not switched off; the
        // recorder beside it also misses none.
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, t.World.ExceptionCount);
        Assert.Contains(t.Logs.Messages, m => m.Contains("bad") && m.Contains("boom"));
        Assert.Equal(3, Recorder.Calls.Count(c => c == "r.Update"));
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<string> Marks = new();
        public bool Flag;

        /// <summary>
        /// Each mark is written after the wait before it ends, so the number of marks tells how far
        /// the routine has come.
        /// </summary>
        public IEnumerator Routine()
        {
            Marks.Add("start");
            yield return null;
            Marks.Add("frame");
            yield return new WaitForSeconds(1f);
            Marks.Add("game1s@" + Time.CurrentTime.ToString("0.00"));
            yield return new WaitForSecondsRealtime(1f);
            Marks.Add("real1s");
            yield return new WaitUntil(() => Flag);
            Marks.Add("flag");
        }
    }

    [Fact]
    public void Routines_wait_frames_game_seconds_real_seconds_and_conditions()
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        w.StartCoroutine(w.Routine());
        // The routine runs to its first `yield` inside `StartCoroutine`, before any frame is
        // stepped.
        Assert.Equal(new[] { "start" }, w.Marks);
        t.Step();
        Assert.Equal(2, w.Marks.Count);
        t.World.Time.TimeScale = 0.5f;
        // `Run` counts unscaled time: at half speed 2.1 s give 1.05 game seconds, just enough for
        // the one-second wait. The rest of the run already counts towards the real-time wait that
        // follows.
        t.Run(2.1f);
        Assert.Equal("game1s@1.02", w.Marks[2]);
        t.World.Time.TimeScale = 0f;
        // With game time stopped, only the real-time wait can finish.
        t.Run(1.05f);
        Assert.Equal("real1s", w.Marks[3]);
        // Five frames without the flag must not let the routine pass; once it is set, a single
        // frame does, even at time scale 0.
        t.Step(5);
        Assert.Equal(4, w.Marks.Count);
        w.Flag = true;
        t.Step();
        Assert.Equal("flag", w.Marks[4]);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        using var t = new TestWorld();
        var w = t.Spawn<Waiter>();
        var c = w.StartCoroutine(w.Routine());
        w.GameObject.SetActive(false);
        t.Step(3);
        // A routine stopped by switching its object off counts as done, though it got no further
        // than its first mark.
        Assert.True(c.IsDone);
        Assert.Single(w.Marks);
    }
}
