/*
 * Pins down how Subject tells its subscribers about a value. Subscribe calls back at once with
 * init true and the current value, and a set to a different value calls back with init false. The
 * tests log or count those calls, mostly skipping the init ones, to fix their order and number
 * when sets nest or subscriptions come and go.
 */
using Longshot.Game.Startup.Utils;

namespace Longshot.Game.Tests.Startup;

public sealed class SubjectTests
{
    [Fact]
    public void SubscribeHearsTheCurrentValueThenEveryChangeButNotAnEqualSet()
    {
        var subject = new Subject<int>(5);
        var heard = new List<(bool Init, int Value)>();
        subject.Subscribe((init, value) => heard.Add((init, value)));

        subject.Value = 7;
        subject.Value = 7;

        Assert.Equal([(true, 5), (false, 7)], heard);
    }

    [Fact]
    public void RecordsCompareByTheirFields()
    {
        var subject = new Subject<(string Id, int Count)>(("a", 1));
        int calls = 0;
        subject.Subscribe((init, _) => calls += init ? 0 : 1);

        // A new tuple with equal fields counts as no change, so of the two sets the second alone
        // is heard.
        subject.Value = ("a", 1);
        subject.Value = ("a", 2);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void NestedSetRunsItsPassBeforeTheOuterPassGoesOn()
    {
        var subject = new Subject<int>(0);
        var order = new List<string>();
        subject.Subscribe((init, v) =>
        {
            if (init)
                return;
            order.Add($"A{v} sees {subject.Value}");
            if (v == 1)
                subject.Value = 2;
        });
        subject.Subscribe((init, v) =>
        {
            if (!init)
                order.Add($"B{v} sees {subject.Value}");
        });

        subject.Value = 1;

        // A's set to 2 runs a whole pass, A2 then B2, before B hears of 1. B then gets the
        // argument 1 while subject.Value already reads 2.
        Assert.Equal(["A1 sees 1", "A2 sees 2", "B2 sees 2", "B1 sees 2"], order);
    }

    [Fact]
    public void SubscriberAddedDuringAPassWaitsForTheNextOne()
    {
        var subject = new Subject<string>("x");
        var late = new List<(bool, string)>();
        bool added = false;
        subject.Subscribe((init, _) =>
        {
            if (init || added)
                return;
            added = true;
            subject.Subscribe((i, v) => late.Add((i, v)));
        });

        subject.Value = "y";
        subject.Value = "z";

        // The late subscriber hears "y" once, as its init call, and not again from the pass that
        // was running when it joined.
        Assert.Equal([(true, "y"), (false, "z")], late);
    }

    [Fact]
    public void UnsubscribeRemovesOneOfTwoSubscriptionsAndIgnoresStrangers()
    {
        var subject = new Subject<bool>(false);
        int calls = 0;
        Subject<bool>.SubscriptionCallback callback = (init, _) => calls += init ? 0 : 1;
        subject.Subscribe(callback);
        subject.Subscribe(callback);
        subject.Subscribe(null);

        // One of the two equal subscriptions goes. The new lambda below matches none, so its 100
        // is not added and the count ends at 1.
        subject.Unsubscribe(callback);
        subject.Unsubscribe((_, _) => calls += 100);
        subject.Value = true;

        Assert.Equal(1, calls);
        Assert.True(subject);
    }

    [Fact]
    public void DisposingAHandleTwiceEndsOnlyItsOwnSubscription()
    {
        var subject = new Subject<int>(0);
        var heard = new List<int>();
        Subject<int>.SubscriptionCallback callback = (init, v) => heard.Add(v);
        var first = subject.Subscribe(callback);
        subject.Subscribe(callback);
        // Drops the two init calls, leaving the list to the set alone.
        heard.Clear();

        first.Dispose();
        // Both subscriptions share one callback, so a second Dispose that removed by callback
        // would end the other one too and leave the list empty.
        first.Dispose();
        subject.Value = 5;

        Assert.Equal([5], heard);
    }
}
