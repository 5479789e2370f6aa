/*
 * Puts the robot into situations where its target is taken away, finished by somebody else or
 * handed out again from the pool. Most of the checks wait with a time limit, because the failure
 * they look for is a robot that stands still for ever. The last test drives only the robot's
 * button, through a fake ad source.
 */
namespace Aisles.Tests.Staff;

using System.Numerics;
using Aisles.Game.Services;
using Aisles.Game.Staff;
using Aisles.Platform.Controls;
using Aisles.Platform.Storage;
using Aisles.Tests.Services;

/// <summary>The cleaning robot keeps working whatever happens to the litter it is after, and its button follows what can pay for it.</summary>
public class RobotRecoveryTests
{
    static readonly Vector3 NearHome = GarbageFixture.RobotHome + new Vector3(4, 0, 0);

    [Theory]
    [InlineData("player walks over it")]
    [InlineData("cleaning stopped")]
    public void A_robot_whose_cleaning_is_cut_off_goes_back_to_work_stops_on_time_and_can_be_switched_on_again(string how)
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        var piece = g.Drop(NearHome);
        // Four seconds are shorter than the whole interrupted job, so the robot also has to stop
        // by itself after it returns to the piece.
        g.Bot.ActivateBot(4f);
        Assert.True(g.RunUntil(() => g.Bot.IsCleaning, 3f), "the robot never started cleaning");

        // The two cases cut off the cleaning in different ways: a direct call on the piece, or a
        // player who steps onto it and walks off again.
        if (how == "cleaning stopped") piece.StopClean();
        else
        {
            g.Avatar(NearHome);
            g.F.T.Step(10);
            g.F.Walk(Key.Up, 1.2f);
        }
        Assert.True(piece.IsMessed);
        // The robot may already be cleaning again here. What must not happen is that it believes
        // so while the piece itself is not being cleaned.
        Assert.False(g.Bot.IsCleaning && !piece.IsCleaning, "the robot thinks it cleans a piece nobody cleans");

        Assert.True(g.RunUntil(() => !piece.IsMessed, 8f), "the robot never went back to the piece");
        Assert.True(g.RunUntil(() => !g.Bot.IsActive, 6f), "the robot never stopped");
        // A ticket is spent only when the robot really starts, so a robot left in a half-stopped
        // state would show up as an unspent ticket.
        g.F.Shop.TicketsCount = 1;
        g.Bot.ActivateFromButton();
        Assert.True(g.Bot.IsActive);
        Assert.Equal(0, g.F.Shop.TicketsCount);
    }

    [Fact]
    public void Litter_laid_from_a_piece_the_player_cleaned_under_the_robot_is_cleaned_by_the_robot()
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        var first = g.Drop(NearHome);
        g.Bot.ActivateBot(30f);
        Assert.True(g.RunUntil(() => g.Bot.Target == first, 2f), "the robot never set off for the piece");
        var player = g.Avatar(NearHome);
        Assert.True(g.RunUntil(() => first.IsCleaning, 1f), "the player never started cleaning");
        // The robot gets there while the player is still at it, and leaves it to them.
        Assert.True(g.RunUntil(() => g.Bot.Target != first, 3f), "the robot kept waiting for the player's piece");
        Assert.True(g.RunUntil(() => !first.IsMessed, 4f), "the player never finished");
        // Moves the player out of the way, so that only the robot can clean the litter laid next.
        player.Transform.Position = new Vector3(6, 0, 6);
        g.F.T.Run(0.5f); // the piece shrinks away into its pool

        var again = g.Drop(new Vector3(-4, 0, 2));
        // The pool must hand back the same object, or the test would prove nothing: the robot once
        // gave this very piece up and must now accept it as new litter.
        Assert.Same(first, again);
        Assert.True(g.RunUntil(() => !again.IsMessed, 12f), "the robot never cleaned the new litter");
    }

    [Fact]
    public void A_piece_out_of_the_robots_reach_that_the_player_cleaned_is_cleaned_by_the_robot_when_laid_again_within_reach()
    {
        using var g = new GarbageFixture(seed: s => s.SetBool("IsCleanerBotAvailable", true));
        // Too far for the robot but not for the player. The robot stays without a target while
        // this is the only piece.
        var beyond = new Vector3(40, 0, 0);
        var first = g.Drop(beyond);
        g.Bot.ActivateBot(30f);
        g.F.T.Run(1.5f);
        Assert.Null(g.Bot.Target);
        var player = g.Avatar(beyond);
        Assert.True(g.RunUntil(() => !first.IsMessed, 5f), "the player never cleaned the piece");
        player.Transform.Position = new Vector3(6, 0, 6);
        g.F.T.Run(0.5f);

        var again = g.Drop(NearHome);
        // The same object now lies within reach, so an earlier judgement that it was out of reach
        // must not stick to it.
        Assert.Same(first, again);
        Assert.True(g.RunUntil(() => !again.IsMessed, 12f), "the robot never cleaned the new litter");
    }

    [Fact]
    public void The_robot_button_turns_from_grey_to_lit_when_an_ad_loads_and_back_when_it_is_gone()
    {
        var ads = new FakeAds { Ready = false };
        var store = new MemoryPreferenceStore();
        store.SetInt("savesVer", 3);
        store.SetBool("IsCleanerBotAvailable", true);
        using var f = new AdsFixture(ads, store: store);
        // With no tickets, a loaded ad is the only thing that can pay for the robot, so the
        // button's grey level follows the ad alone.
        f.Shop.TicketsCount = 0;
        f.T.Step(2);
        var button = f.Shop.BotCleaner!.ActivateBotButton!;
        Assert.Equal(1f, button.GreyLevel);

        ads.Ready = true;
        // Only frames pass between the change and the check: the button has to pick up the new ad
        // state by itself, without a press or a reopened screen.
        f.T.Step(2);
        Assert.Equal(0f, button.GreyLevel);

        ads.Ready = false;
        f.T.Step(2);
        Assert.Equal(1f, button.GreyLevel);
    }
}
