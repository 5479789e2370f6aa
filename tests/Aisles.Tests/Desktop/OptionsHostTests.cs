/*
 * Checks how OptionsHost loads the player's options from a folder and connects them to a world.
 * Each load gets a new TestWorld, while the folder carries what was saved from one load to the
 * next, as between two starts of the game. One test covers the defaults for software and hardware
 * rendering, the other a file with one bad value and one good key.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Hosts;
using Aisles.Game.Core;
using Aisles.Platform.Controls;
using Aisles.Platform.Logging;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

public sealed class OptionsHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the two tests do not see each other's files.
    /// </summary>
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void A_software_renderer_gets_the_lighter_picture_once_and_a_later_choice_stands()
    {
        using (var t = new TestWorld())
        {
            var host = OptionsHost.Load(t.World, _folder.Path, softwareRenderer: true);
            Assert.False(host.Options.Shadows);
            Assert.False(host.Options.AmbientShading);
            Assert.True(host.Options.RenderScale < 1f);
            // Both must be the same objects, not equal copies, or a later change to the options
            // would not reach the game or its input.
            Assert.Same(host.Options, PlayerOptions.Current);
            Assert.Same(host.Options.Keys, t.World.Input.Keys);
            host.Options.Shadows = true;
            host.Save();
        }
        using (var t = new TestWorld())
        {
            var host = OptionsHost.Load(t.World, _folder.Path, softwareRenderer: true);
            // The renderer is still a software one, so shadows can be on only because the saved
            // choice outranks the lighter defaults.
            Assert.True(host.Options.Shadows);
        }
        using (var t = new TestWorld())
        {
            // A machine with a graphics card keeps the full picture.
            var fresh = OptionsHost.Load(t.World, _folder.File("other"), softwareRenderer: false);
            Assert.True(fresh.Options.Shadows);
        }
    }

    [Fact]
    public void A_bad_file_is_one_error_line_naming_it_and_the_keys_it_keeps_drive_the_game()
    {
        // The scale is out of range but the key binding is good, so the load has to reject one
        // without losing the other.
        File.WriteAllText(_folder.File(PlayerOptionsFile.FileName), "{\"uiScale\": 500, \"keys\": {\"moveUp\": \"I\"}}");
        using var t = new TestWorld();
        var host = OptionsHost.Load(t.World, _folder.Path, softwareRenderer: false);
        var errors = t.Logs.Lines.FindAll(static l => l.level == LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains("uiScale = 500", errors[0].message);
        Assert.Contains(".corrupt-", errors[0].message);
        // The rejected 500 falls back to 100 instead of being cut to the nearest allowed value.
        Assert.Equal(100, host.Options.UiScale);
        Assert.Equal(Key.I, t.World.Input.Keys.KeyOf(InputAction.MoveUp));
    }
}
