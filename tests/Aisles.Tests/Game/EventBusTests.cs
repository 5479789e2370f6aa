/*
 * Checks how the two event mechanisms behave when their listeners change. EventsManager uses typed
 * C# events, where a handler may be added twice, while EventSender keeps a listener once. In both,
 * a change made during a call must not disturb the listeners still waiting their turn.
 */
namespace Aisles.Tests.Game;

using Aisles.Game.Core;

public class EventBusTests
{
    [Fact]
    public void A_handler_that_unsubscribes_itself_during_a_raise_leaves_the_others_called_in_order()
    {
        var bus = new EventsManager();
        var calls = new List<string>();
        // Declared as null first, because the handler has to refer to itself to unsubscribe.
        EventsManager.EventLoadingStarted? once = null;
        once = type =>
        {
            calls.Add("once " + type);
            bus.OnLoadingStarted -= once;
        };
        bus.OnLoadingStarted += type => calls.Add("first " + type);
        bus.OnLoadingStarted += once;
        bus.OnLoadingStarted += type => calls.Add("last " + type);

        bus.DispatchStartedLoading(ProductType.Tomato);
        bus.DispatchStartedLoading(ProductType.Milk);

        // "last Tomato" is the sensitive entry: removing a handler in mid-raise must not make the
        // one after it be skipped.
        Assert.Equal(new[] { "first Tomato", "once Tomato", "last Tomato", "first Milk", "last Milk" }, calls);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_one_removal_drops_one_and_an_empty_event_does_nothing()
    {
        var bus = new EventsManager();
        var count = 0;
        EventsManager.EventStarEarned handler = () => count++;
        // Raised with no handler attached, which must not throw.
        bus.DispatchStarEarned();
        bus.OnStarEarned += handler;
        bus.OnStarEarned += handler;
        bus.DispatchStarEarned();
        bus.OnStarEarned -= handler;
        bus.DispatchStarEarned();
        // The three raises call the handler 0, 2 and 1 times.
        Assert.Equal(3, count);
    }

    [Fact]
    public void The_sender_keeps_each_listener_once_and_ignores_removing_a_stranger()
    {
        var sender = new EventSender();
        var count = 0;
        Action listener = () => count++;
        sender.AddListener(listener);
        sender.AddListener(listener);
        // This lambda is a new delegate that was never added, so the removal must neither throw
        // nor drop the real listener.
        sender.RemoveListener(() => { });
        sender.Dispatch();
        Assert.Equal(1, count);
        Assert.True(sender.HasListener(listener));
        sender.RemoveListener(listener);
        Assert.False(sender.HasListener(listener));
    }

    [Fact]
    public void A_sender_listener_that_removes_itself_or_adds_another_leaves_this_dispatch_as_it_began_and_allocates_nothing()
    {
        var sender = new EventSender();
        var calls = new List<string>();
        Action? once = null;
        Action late = () => calls.Add("late");
        once = () =>
        {
            calls.Add("once");
            sender.RemoveListener(once!);
            sender.AddListener(late);
        };
        Action middle = () => calls.Add("middle");
        sender.AddListener(once);
        sender.AddListener(middle);
        sender.AddListener(() => calls.Add("next"));

        sender.Dispatch();
        sender.RemoveListener(middle);
        sender.Dispatch();
        // The first dispatch calls once, middle and next; late joined during it and has to wait.
        // With once and middle gone, the second calls next and late.
        Assert.Equal(new[] { "once", "middle", "next", "next", "late" }, calls);

        // Room for the two calls still to come, so that growth of this list is not counted as the
        // sender's allocation.
        calls.Capacity = 16;
        // Counts this thread's allocations, so tests running in parallel do not disturb it. The
        // earlier dispatches have already paid the first-call costs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sender.Dispatch();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
