using LostEmperor.Desktop.Hosting;
using Xunit;

namespace LostEmperor.Desktop.Tests.Hosting;

/// <summary>Counts full collections, so it runs alone: another test's collection would count too.</summary>
[Collection(GarbageCollectionCounting.Name)]
public sealed class ScreenChangeCollectorTests
{
    /// <summary>Full collections the collector made during <paramref name="frame"/>.</summary>
    private static int Collections(Action frame)
    {
        int before = GC.CollectionCount(2);
        frame();
        return GC.CollectionCount(2) - before;
    }

    [Fact]
    public void A_new_screen_after_the_start_is_followed_by_one_collection_and_a_still_screen_by_none()
    {
        var c = new ScreenChangeCollector();
        // The start's own screen: pictures drawn, no collection.
        c.AfterFrame(5, clock: 0.1);
        Assert.Equal(0, Collections(() => c.BeforeFrame(0.2)));
        // A level opens later: the next frame collects, once.
        c.AfterFrame(9, clock: 10.0);
        Assert.True(Collections(() => c.BeforeFrame(10.03)) >= 1);
        Assert.Equal(0, Collections(() => c.BeforeFrame(10.06)));
        // More pictures within the second: collected a second after the last time, not before.
        c.AfterFrame(12, clock: 10.1);
        Assert.Equal(0, Collections(() => c.BeforeFrame(10.5)));
        Assert.True(Collections(() => c.BeforeFrame(11.1)) >= 1);
        // Nothing new drawn: nothing collected, however long it stays.
        c.AfterFrame(12, clock: 20.0);
        Assert.Equal(0, Collections(() => c.BeforeFrame(30.0)));
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GarbageCollectionCounting
{
    public const string Name = "garbage collections counted";
}
