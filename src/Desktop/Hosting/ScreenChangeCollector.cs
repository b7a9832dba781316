namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// After a frame that drew pictures for the first time (a level or screen opening), the next frame
/// starts with a full, non-compacting collection: what the old screen held and opening the new one
/// left behind goes while the heap is small (about 5 ms, after the new screen is already shown), so
/// the heap stays at its working size instead of growing, level after level, towards the
/// collector's default budget, which is sized from the processor's cache (tens of MB on a large
/// machine) and far more than a game this size ever has alive. The screen the game starts on is
/// left alone: a first full collection sets up the collector's own tables, which a player who only
/// looks at the menu need not pay for.
/// </summary>
internal sealed class ScreenChangeCollector
{
    /// <summary>Pictures drawn this early belong to the start's own screen.</summary>
    private const double StartSeconds = 3.0;

    /// <summary>At most one collection in this many seconds, however many frames draw new pictures.</summary>
    private const double MinSecondsApart = 1.0;

    private int _seen;
    private bool _due;
    private double _lastAt = double.NegativeInfinity;

    /// <summary>After a frame: <paramref name="rasterizations"/> counts the pictures drawn for the first time so far.</summary>
    public void AfterFrame(int rasterizations, double clock)
    {
        if (rasterizations == _seen) return;
        _seen = rasterizations;
        if (clock >= StartSeconds) _due = true;
    }

    /// <summary>Before a frame: collects when a new screen was shown and the last collection is long enough ago.</summary>
    public void BeforeFrame(double clock)
    {
        if (!_due || clock - _lastAt < MinSecondsApart) return;
        _due = false;
        _lastAt = clock;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
