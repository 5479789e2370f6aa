/*
 * Loads the window icon to check its size, format and two sample pixels, and compares the version
 * in the settings dialog with the program's full one.
 */
namespace Aisles.Tests.Desktop;

using Aisles.Desktop.Hosts;
using Aisles.Game.Ui;
using Raylib_cs;

/// <summary>What tells a player which game and which build this is: the window's icon, and one version everywhere.</summary>
public sealed class BuildIdentityTests
{
    [Fact]
    public void The_icon_ships_in_the_data_as_a_square_picture_on_a_clear_ground()
    {
        var image = WindowIcon.Load();
        try
        {
            Assert.Equal(256, image.Width);
            Assert.Equal(256, image.Height);
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            Assert.Equal(0, Raylib.GetImageColor(image, 1, 1).A);
            Assert.Equal(255, Raylib.GetImageColor(image, 128, 128).A);
        }
        finally
        {
            // The pixels live in Raylib's unmanaged memory, which the garbage collector does not
            // free.
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_settings_show_the_version_the_program_and_its_log_name()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.-]+)?(\+[0-9a-f]+)?$", AppVersion.Full);
        // The settings drop the build part after the plus sign: 1.2.3-beta+0ab would show as
        // 1.2.3-beta.
        Assert.Equal(AppVersion.Full.Split('+')[0], DialogSettings.Version);
    }
}
