namespace Aisles.Tests.Services;

using Aisles.Platform.Services;
using Aisles.Tests.Storage;
using Aisles.Tests.Support;

/// <summary>The local events file and the remote configuration beside it in the data folder.</summary>
public class EventsFileTests
{
    [Theory]
    [InlineData(null, "1", false)]
    [InlineData("{\"tasks\":\"0\"}", "0", false)]
    [InlineData("{\"tasks\":0}", "0", false)]
    [InlineData("{\"other\":\"0\"}", "1", false)]
    [InlineData("{\"tasks\":", "1", true)]
    [InlineData("[\"tasks\"]", "1", true)]
    public void Remote_config_reads_tasks_from_the_data_folder_and_a_damaged_file_is_kept_aside(string? file, string tasks, bool keptAside)
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        if (file != null) File.WriteAllText(folder.File(RemoteConfigFile.FileName), file);

        Assert.Equal(tasks, Analytics.Service.GetRemoteConfigValue("tasks", "1"));

        var aside = folder.Names().Where(n => n.StartsWith(RemoteConfigFile.FileName + ".damaged-")).ToList();
        Assert.Equal(keptAside ? 1 : 0, aside.Count);
        Assert.Equal(keptAside, t.Logs.Messages.Any(m => m.StartsWith("Remote config:")));
        if (keptAside) Assert.Equal(file, File.ReadAllText(folder.File(aside[0])));
    }

    [Fact]
    public void Events_wait_for_a_flush_and_a_file_that_cannot_be_written_is_said_once_while_play_goes_on()
    {
        using var folder = new TempFolder();
        using var t = new TestWorld(dataDirectory: folder.Path);
        var path = folder.File(EventsFile.FileName);

        Analytics.Service.CustomEvent("one");
        Assert.False(File.Exists(path));
        Analytics.Service.Flush();
        Assert.Single(File.ReadAllLines(path));

        File.Delete(path);
        Directory.CreateDirectory(path);
        Analytics.Service.CustomEvent("two");
        Analytics.Service.Flush();
        Analytics.Service.CustomEvent("three");
        Analytics.Service.Flush();

        Assert.Single(t.Logs.Messages, m => m.StartsWith("Events: could not write"));
        Assert.Equal(3, EventsFile.Current.Lines.Count);
    }
}
