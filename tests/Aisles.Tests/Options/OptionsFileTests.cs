/*
 * Saves options or writes option files by hand, loads them through PlayerOptionsFile, and checks
 * the values, the reported problem and the copy kept aside. xUnit makes a new instance for each
 * test case, so each has its own temporary directory, which Dispose removes. Load is given the
 * time as an argument, which makes the name of the kept copy predictable. The last test needs no
 * file and checks only how volumes become gains.
 */
namespace Aisles.Tests.Options;

using Aisles.Game.Core;
using Aisles.Platform.Controls;

public sealed class OptionsFileTests : IDisposable
{
    /// <summary>
    /// Aside spells out this same moment as 20261224T091500Z, so the two must be changed together.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 24, 9, 15, 0, DateTimeKind.Utc);
    readonly string _dir = Directory.CreateTempSubdirectory("aisles-options").FullName;

    /// <summary>
    /// The property hides System.IO.Path inside this class, which is why the framework's class is
    /// written with its full name.
    /// </summary>
    string Path => System.IO.Path.Combine(_dir, PlayerOptionsFile.FileName);

    string Aside => Path + ".corrupt-20261224T091500Z";

    /// <summary>
    /// The recursive delete takes along the options file and any copies kept aside.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Every_option_comes_back_as_it_was_saved()
    {
        // Values such as master 40 against a default of 100, or shadows off against on, make an
        // option that was not saved show up as its default after loading.
        var o = new PlayerOptions
        {
            MasterVolume = 40, MusicVolume = 0, SoundVolume = 75, MuteOnFocusLoss = false,
            WindowMode = WindowMode.Fullscreen, FrameCap = FrameCap.None, VSync = false, RenderScale = 0.65f,
            AmbientShading = false, Shadows = false, ShowFps = true, UiScale = 135, ReduceMotion = true,
            WalkMode = WalkMode.Toggle, LightPresetChosen = true,
        };
        Assert.Equal(RebindRefusal.None, o.Keys.TryRebind(InputAction.MoveUp, Key.I, out _));
        Assert.Equal(RebindRefusal.None, o.Keys.TryRebind(InputAction.Pause, Key.P, out _));
        PlayerOptionsFile.Save(o, Path);

        var load = PlayerOptionsFile.Load(Path, Now);
        Assert.Null(load.Problem);
        var r = load.Options;
        Assert.Equal((40, 0, 75, false), (r.MasterVolume, r.MusicVolume, r.SoundVolume, r.MuteOnFocusLoss));
        Assert.Equal((WindowMode.Fullscreen, FrameCap.None, false, 0.65f), (r.WindowMode, r.FrameCap, r.VSync, r.RenderScale));
        Assert.Equal((false, false, true, 135, true), (r.AmbientShading, r.Shadows, r.ShowFps, r.UiScale, r.ReduceMotion));
        Assert.Equal((WalkMode.Toggle, true), (r.WalkMode, r.LightPresetChosen));
        // Back was not rebound, so its Escape shows that saving two changed keys leaves another
        // alone.
        Assert.Equal((Key.I, Key.P, Key.Escape), (r.Keys.KeyOf(InputAction.MoveUp), r.Keys.KeyOf(InputAction.Pause), r.Keys.KeyOf(InputAction.Back)));
        // A load without a problem must not leave a copy behind.
        Assert.False(File.Exists(Aside));
    }

    [Theory]
    [InlineData("30", FrameCap.Fps30)]
    [InlineData("60", FrameCap.Fps60)]
    [InlineData("display", FrameCap.Display)]
    [InlineData("none", FrameCap.None)]
    public void The_frame_cap_reads_as_a_person_writes_it(string word, FrameCap cap)
    {
        // The file holds a single entry, so a null problem also shows that missing options are
        // filled in without complaint.
        File.WriteAllText(Path, "{\"frameCap\": \"" + word + "\"}");
        var load = PlayerOptionsFile.Load(Path, Now);
        Assert.Null(load.Problem);
        Assert.Equal(cap, load.Options.FrameCap);
    }

    [Fact]
    public void No_file_is_every_default_and_no_complaint()
    {
        var load = PlayerOptionsFile.Load(Path, Now);
        Assert.Null(load.Problem);
        Assert.Equal((100, 60, true, FrameCap.Fps60, 100), (load.Options.MasterVolume, load.Options.MusicVolume, load.Options.Shadows, load.Options.FrameCap, load.Options.UiScale));
        // Loading with no file must not create one.
        Assert.False(File.Exists(Path));
    }

    // Each bad value is named, the file is kept aside as it was, that value takes its default and the good one beside it stays.
    [Theory]
    [InlineData("\"masterVolume\": 101", "masterVolume = 101")]
    [InlineData("\"masterVolume\": -1", "masterVolume = -1")]
    [InlineData("\"masterVolume\": \"loud\"", "masterVolume = \"loud\"")]
    [InlineData("\"uiScale\": 74", "uiScale = 74")]
    [InlineData("\"uiScale\": 50.5", "uiScale = 50.5")]
    [InlineData("\"renderScale\": 1.2", "renderScale = 1.2")]
    [InlineData("\"renderScale\": 0.4", "renderScale = 0.4")]
    [InlineData("\"windowMode\": \"huge\"", "windowMode = \"huge\"")]
    [InlineData("\"frameCap\": 60", "frameCap = 60")]
    [InlineData("\"frameCap\": \"fps30\"", "frameCap = \"fps30\"")]
    [InlineData("\"shadows\": \"yes\"", "shadows = \"yes\"")]
    [InlineData("\"walkMode\": null", "walkMode = null")]
    [InlineData("\"keys\": {\"moveUp\": \"Banana\"}", "keys.moveUp = \"Banana\"")]
    [InlineData("\"keys\": {\"moveUp\": \"S\"}", "keys.moveUp = \"S\"")]
    [InlineData("\"keys\": {\"confirm\": \"Up\"}", "keys.confirm = \"Up\"")]
    [InlineData("\"keys\": {\"pause\": \"LeftShift\"}", "keys.pause = \"LeftShift\"")]
    [InlineData("\"keys\": [\"W\"]", "keys = [\"W\"]")]
    public void A_bad_value_is_reported_kept_aside_and_replaced_by_its_default(string entry, string named)
    {
        // The good entry stands beside the bad one, as in {"soundVolume": 33, "masterVolume":
        // 101}, to show that one bad value does not cost the player the rest.
        var text = "{\"soundVolume\": 33, " + entry + "}";
        File.WriteAllText(Path, text);
        var load = PlayerOptionsFile.Load(Path, Now);

        // The problem names the entry as key = value with the value as written in the file, and
        // puts a nested key behind its parent, as in keys.moveUp.
        Assert.Contains(named, load.Problem);
        Assert.Equal(Aside, load.KeptAside);
        // The copy must match the text as written, bad value included, although the options file
        // itself is replaced.
        Assert.Equal(text, File.ReadAllText(Aside));
        var fresh = new PlayerOptions();
        var o = load.Options;
        Assert.Equal(33, o.SoundVolume);
        // Comparing with a fresh PlayerOptions instead of fixed numbers keeps this test right when
        // a default changes.
        Assert.Equal((fresh.MasterVolume, fresh.UiScale, fresh.RenderScale, fresh.WindowMode, fresh.FrameCap, fresh.Shadows, fresh.WalkMode),
            (o.MasterVolume, o.UiScale, o.RenderScale, o.WindowMode, o.FrameCap, o.Shadows, o.WalkMode));
        // A key from the file is held to the rules of a rebinding: S already belongs to MoveDown,
        // and LeftShift is not accepted as a key. After such an entry the whole map must still be
        // the default one.
        for (var i = 0; i < InputBindings.Rebindable.Length; i++)
            Assert.Equal(fresh.Keys.KeyOf(InputBindings.Rebindable[i]), o.Keys.KeyOf(InputBindings.Rebindable[i]));
        // The file is written again with what is good, so the next start has nothing to say.
        var again = PlayerOptionsFile.Load(Path, Now.AddMinutes(1));
        // The second load is a minute later, so the null problem comes from the rewritten file and
        // not from a repeated timestamp.
        Assert.Null(again.Problem);
        Assert.Equal(33, again.Options.SoundVolume);
    }

    [Theory]
    [InlineData("{\"masterVolume\": 40")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_file_that_is_no_json_object_is_kept_aside_whole(string text)
    {
        File.WriteAllText(Path, text);
        var load = PlayerOptionsFile.Load(Path, Now);
        Assert.NotNull(load.Problem);
        Assert.Equal(text, File.ReadAllText(Aside));
        // Nothing is salvaged from a broken file: the first case does contain masterVolume 40, yet
        // the default of 100 comes back.
        Assert.Equal(100, load.Options.MasterVolume);
        // The first load must leave the path in a state that loads cleanly, or the player would
        // get the same complaint at every start.
        Assert.Null(PlayerOptionsFile.Load(Path, Now).Problem);
    }

    // Master, music, effects, mute in the background, focused: what the device plays music and effects at.
    [Theory]
    [InlineData(50, 60, 100, true, true, 0.3f, 0.5f)]
    [InlineData(0, 60, 100, true, true, 0f, 0f)]
    [InlineData(100, 0, 40, true, true, 0f, 0.4f)]
    [InlineData(50, 60, 100, true, false, 0f, 0f)]
    [InlineData(50, 60, 100, false, false, 0.3f, 0.5f)]
    public void The_volumes_multiply_through_the_master_and_go_quiet_in_the_background(int master, int music, int sound, bool mute, bool focused,
        float musicGain, float soundGain)
    {
        var o = new PlayerOptions { MasterVolume = master, MusicVolume = music, SoundVolume = sound, MuteOnFocusLoss = mute };
        // Each gain is the master share times its own share: 50 and 60 give 0.5 * 0.6 = 0.3 for
        // music, and 50 and 100 give 0.5 for effects. Out of focus both drop to 0, but only when
        // muting is on.
        var (m, s) = o.Gains(focused);
        // Four decimals are compared because the products are floats and need not be exact.
        Assert.Equal(musicGain, m, 4);
        Assert.Equal(soundGain, s, 4);
    }
}
