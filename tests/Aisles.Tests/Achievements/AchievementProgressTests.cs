/*
 * Checks how achievements are earned from counted stats, how a list of them is vetted, and how
 * progress survives a save. The earning and saving tests build their progress from one small list,
 * passed through Checked() first; a play then changes counts with Add or Raise, and Check reports
 * what those counts newly earn. The save tests pass progress through the row stored under
 * AchievementRecord.Key, both intact and damaged. Tests that look at log messages create a
 * TestWorld before the call that may write them.
 */
namespace Aisles.Tests.Achievements;

using Aisles.Game.Achievements;
using Aisles.Platform.Storage;
using Aisles.Tests.Support;

public class AchievementProgressTests
{
    /// <summary>
    /// Two entries share CustomersServed and two share Level, so one count can earn several at
    /// once. The order matters, because the expected ids are compared in sequence.
    /// </summary>
    static List<Achievement> List() =>
    [
        new() { id = "first-sale", stat = "CustomersServed", target = 1 },
        new() { id = "regulars", stat = "CustomersServed", target = 100 },
        new() { id = "level-5", stat = "Level", target = 5 },
        new() { id = "quick", stat = "Level", target = 3, withinMinutes = 20 },
        new() { id = "litter", stat = "LitterCleaned", target = 10 },
    ];

    /// <summary>
    /// Builds a new list on each call, so progress objects in one test share no entries.
    /// </summary>
    static AchievementProgress Progress()
    {
        var list = new AchievementList { achievements = List() };
        return new AchievementProgress(list.Checked().Achievements);
    }

    /// <summary>
    /// Each row holds a name, the play and the ids expected in list order. For "quick", 600 seconds
    /// is 10 minutes, inside its limit of 20, while 1800 seconds is 30 and earns nothing.
    /// </summary>
    public static TheoryData<string, Action<AchievementProgress>, string[]> Plays => new()
    {
        { "nothing done", _ => { }, [] },
        { "one customer", p => p.Add(AchievementStat.CustomersServed, 1), ["first-sale"] },
        { "99 then 1 customers", p => { p.Add(AchievementStat.CustomersServed, 99); p.Add(AchievementStat.CustomersServed, 1); }, ["first-sale", "regulars"] },
        { "level 3 in ten minutes", p => { p.Add(AchievementStat.PlaySeconds, 600); p.Raise(AchievementStat.Level, 3); }, ["quick"] },
        { "level 3 after half an hour", p => { p.Add(AchievementStat.PlaySeconds, 1800); p.Raise(AchievementStat.Level, 3); }, [] },
        { "level 6 read from the shop", p => p.Raise(AchievementStat.Level, 6), ["level-5", "quick"] },
        { "a lower level never lowers the stat", p => { p.Raise(AchievementStat.Level, 5); p.Raise(AchievementStat.Level, 2); }, ["level-5", "quick"] },
        { "litter by the robot is not the player's", p => p.Add(AchievementStat.RobotCleaned, 50), [] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void What_is_earned_follows_the_counts(string play, Action<AchievementProgress> act, string[] earned)
    {
        var p = Progress();
        act(p);
        var newly = new List<Achievement>();
        p.Check(newly);
        // Compares order as well as content, and names the play and the ids actually earned when
        // it fails.
        Assert.True(earned.SequenceEqual(newly.Select(a => a.id)), play + ": " + string.Join(",", newly.Select(a => a.id)));

        // Checking again earns nothing twice.
        newly.Clear();
        p.Check(newly);
        Assert.Empty(newly);
        Assert.Equal(earned.Length, p.EarnedCount);
    }

    [Fact]
    public void A_bad_list_entry_is_left_out_and_the_rest_stand()
    {
        using var t = new TestWorld();
        var list = new AchievementList
        {
            achievements =
            [
                new() { id = "a", stat = "CustomersServed", target = 1 },
                new() { id = "b", stat = "Customers", target = 1 },
                new() { id = "c", stat = "3", target = 1 },
                new() { id = "a", stat = "Level", target = 2 },
                new() { id = "d", stat = "Level", target = 0 },
                new() { id = "e", stat = "Level", target = 2 },
            ],
        }.Checked();
        // "b" names no known stat, "c" gives a number instead of a name, the second "a" repeats an
        // id and "d" has a target of 0.
        Assert.Equal(["a", "e"], list.Achievements.Select(a => a.id));
        // Shows that the first "a" was kept, since the repeated one counts Level.
        Assert.Equal(AchievementStat.CustomersServed, list.Achievements[0].Stat);
        // One message per rejected entry: six entries less the two kept.
        Assert.Equal(4, t.Logs.Messages.Count(m => m.StartsWith("Achievements: left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_list_reads_whole()
    {
        using var t = new TestWorld();
        var list = AchievementList.Instance.Achievements;
        Assert.True(list.Count >= 25, $"only {list.Count} achievements");
        // The prefix is shorter than the "left out" one, so other complaints that start this way
        // fail the test too.
        Assert.DoesNotContain(t.Logs.Messages, m => m.StartsWith("Achievements:", StringComparison.Ordinal));
        Assert.All(list, a => Assert.False(string.IsNullOrWhiteSpace(a.title) || string.IsNullOrWhiteSpace(a.text), a.id));
    }

    [Fact]
    public void The_saved_row_brings_back_counts_earned_ones_and_ids_a_later_list_dropped()
    {
        var store = new MemoryPreferenceStore();
        var p = Progress();
        p.Add(AchievementStat.CustomersServed, 42);
        p.Raise(AchievementStat.Level, 6);
        p.MarkEarned("gone-from-the-list");
        // Earned ids must be settled before the row is written; the list of new ones is not needed
        // here.
        p.Check(new List<Achievement>());
        new AchievementRecord().Write(store, p);

        var back = Progress();
        AchievementRecord.Read(store, back);
        Assert.Equal(42, back.Count(AchievementStat.CustomersServed));
        Assert.Equal(6, back.Count(AchievementStat.Level));
        Assert.Equal(p.EarnedCount, back.EarnedCount);
        Assert.Equal(["gone-from-the-list"], back.UnknownEarned);
        // Writing the restored progress again must give the identical string, which shows that
        // reading lost nothing the row holds.
        var again = new MemoryPreferenceStore();
        new AchievementRecord().Write(again, back);
        Assert.Equal(store.GetString(AchievementRecord.Key), again.GetString(AchievementRecord.Key));
    }

    /// <summary>
    /// Most rows are valid JSON with a wrong shape or value. One bad part rejects everything: in
    /// ["first-sale", 3] the good id is not earned either.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"earned\": \"first-sale\"}")]
    [InlineData("{\"earned\": [\"first-sale\", 3]}")]
    [InlineData("{\"counts\": {\"CustomersServed\": -4}}")]
    [InlineData("{\"counts\": {\"3\": 4}}")]
    [InlineData("{\"counts\": {\"CustomersServed\": 1.5}}")]
    [InlineData("{\"earned\": [], \"cou]ts\": {}}")]
    public void A_damaged_row_is_kept_aside_whole_and_read_as_nothing(string row)
    {
        using var t = new TestWorld();
        t.Store.SetString(AchievementRecord.Key, row);
        var p = Progress();
        AchievementRecord.Read(t.Store, p);
        Assert.Equal(0, p.EarnedCount);
        Assert.Equal(0, p.Count(AchievementStat.CustomersServed));
        // The copy's key has a further suffix, so it is found by prefix, and exactly one may
        // exist.
        var aside = Assert.Single(t.Store.Keys, k => k.StartsWith(AchievementRecord.Key + ".corrupt-", StringComparison.Ordinal));
        Assert.Equal(row, t.Store.GetString(aside));
        Assert.Contains(t.Logs.Messages, m => m.Contains("\"achievements\" could not be read", StringComparison.Ordinal));
    }
}
