/*
 * Pins down how Signal treats its subscriber list: a handle removes one subscription however often
 * it is disposed, and changes made by a running handler take effect from the next raise.
 */
using Longshot.Engine;

namespace Longshot.Engine.Tests.Core;

public sealed class SignalTests
{
    [Fact]
    public void AHandleRemovesExactlyItsOwnSubscriptionOnce()
    {
        var signal = new Signal<int>();
        var heard = new List<string>();
        void Log(int v) => heard.Add("log" + v);
        var first = signal.Subscribe(Log);
        signal.Subscribe(Log);
        signal.Subscribe(v => heard.Add("lambda" + v));

        // Log is subscribed twice, so a second dispose that removed by equal delegate would take
        // the other copy too and "log1" would be missing.
        first.Dispose();
        first.Dispose();
        signal.Raise(1);

        Assert.Equal(["log1", "lambda1"], heard);
    }

    [Fact]
    public void HandlersAddedOrRemovedDuringARaiseWaitForTheNextOne()
    {
        var signal = new Signal();
        int late = 0;
        IDisposable? self = null;
        int once = 0;
        self = signal.Subscribe(() =>
        {
            once++;
            self!.Dispose();
            signal.Subscribe(() => late++);
        });

        signal.Raise();
        Assert.Equal((1, 0), (once, late));
        signal.Raise();
        Assert.Equal((1, 1), (once, late));
    }
}
