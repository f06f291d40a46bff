/*
 * Checks that the current world, and values held in a WorldLocal, follow the flow of execution and
 * are not shared by the whole process. Tests make worlds through TestWorld.Create, which leaves
 * the new world current for its caller, then step or switch worlds and read World.Current or
 * s_label back. Separate tests cover seeded random streams and the clock given in a world's
 * options.
 */
using Longshot.Engine;

namespace Longshot.Engine.Tests.Core;

public sealed class WorldScopeTests
{
    /// <summary>
    /// One static slot, yet each world reads its own value from it, and a world that has not set it
    /// reads null.
    /// </summary>
    private static readonly WorldLocal<string> s_label = new();

    [Fact]
    public async Task TwoWorldsMadeOnTwoThreadsEachStayTheirThreadsCurrentWorld()
    {
        // Both tasks must reach each SignalAndWait before either goes on, so both worlds exist
        // before either steps, and both have stepped before either looks.
        using var gate = new Barrier(2);

        World? MakeAndLook(string label)
        {
            using var test = TestWorld.Create();
            s_label.Value = label;
            // Both worlds exist now; each thread must still see its own.
            gate.SignalAndWait();
            test.Step();
            gate.SignalAndWait();
            // Null stands for a failed look. The world returned is already disposed by the time
            // the caller has it, so only its being non-null counts.
            return World.Current == test.World && s_label.Value == label ? test.World : null;
        }

        var first = Task.Run(() => MakeAndLook("first"));
        var second = Task.Run(() => MakeAndLook("second"));

        Assert.NotNull(await first);
        Assert.NotNull(await second);
    }

    [Fact]
    public async Task WorkStartedInAFrameOnTheThreadPoolSeesThatWorld()
    {
        using var other = TestWorld.Create();
        using var test = TestWorld.Create();
        var starter = test.Spawn("painter").AddComponent<PoolStarter>();

        // Stepped while another world is current: the frame makes its own world current.
        using (other.World.MakeCurrent())
            test.Step();

        Assert.Same(test.World, await starter.Seen!);
        // Leaving the MakeCurrent scope brings back test, which had become current by being
        // created last.
        Assert.Same(test.World, World.Current);
    }

    [Fact]
    public void AFrameRestoresTheWorldThatWasCurrentBeforeIt()
    {
        using var first = TestWorld.Create();
        using var second = TestWorld.Create();

        first.Step();

        Assert.Same(second.World, World.Current);
    }

    [Fact]
    public void WorldLocalValuesBelongToTheirWorldAndANewWorldStartsEmpty()
    {
        using var first = TestWorld.Create();
        s_label.Value = "first";
        using var second = TestWorld.Create();

        Assert.Null(s_label.Value);
        s_label.Value = "second";
        using (first.World.MakeCurrent())
            Assert.Equal("first", s_label.Value);
        Assert.Equal("second", s_label.Value);
    }

    [Fact]
    public void StreamsRepeatForASeedAndDoNotShiftWhenAnotherStreamRolls()
    {
        var quiet = new WorldRandom(42);
        var busy = new WorldRandom(42);
        // Ten rolls on "other" would shift "enemies" if the streams drew from one generator.
        for (int i = 0; i < 10; i++)
            busy.Stream("other").Next();

        Assert.Equal(Rolls(quiet.Stream("enemies")), Rolls(busy.Stream("enemies")));
        Assert.NotEqual(Rolls(new WorldRandom(42).Stream("enemies")), Rolls(new WorldRandom(42).Stream("level")));
        Assert.NotEqual(Rolls(new WorldRandom(1).Stream("enemies")), Rolls(new WorldRandom(2).Stream("enemies")));

        // Seeding restarts a stream that has already rolled eight times; from here it matches new
        // Random(7) roll for roll.
        busy.SeedStream("enemies", 7);
        Assert.Equal(Rolls(new Random(7)), Rolls(busy.Stream("enemies")));
    }

    [Fact]
    public void TheClockIsTheWorldsOwn()
    {
        var fixedClock = new FixedClock(new DateTimeOffset(2030, 5, 6, 7, 8, 9, TimeSpan.Zero));
        using var test = TestWorld.Create(options: new WorldOptions { Clock = fixedClock });

        Assert.Equal(fixedClock.GetUtcNow(), test.World.Clock.GetUtcNow());
    }

    /// <summary>
    /// Advances the generator it is given by eight rolls, so a second call on the same one
    /// continues from there.
    /// </summary>
    private static int[] Rolls(Random random) => [.. Enumerable.Range(0, 8).Select(_ => random.Next(1000))];

    private sealed class PoolStarter : Component
    {
        public Task<World?>? Seen { get; private set; }

        /// <summary>
        /// Starts the task on the first update and keeps it, so the world it reports is the one
        /// whose frame was running then.
        /// </summary>
        protected internal override void Update() => Seen ??= Task.Run(() => World.Current);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
