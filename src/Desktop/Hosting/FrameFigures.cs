using System.Globalization;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The window's figures for the log: the first presented frame (seconds from process start, draw
/// calls, quads, rasterized sprites), then with <c>--verbose</c> every ten seconds of frame clock the
/// draw calls, atlas pages, peak memory, frame rate, bytes allocated per frame and how many frames
/// were drawn (an unchanged screen is not drawn again). The allocation
/// count starts after the first frame, so start-up's loading is not counted as the frame loop's.
/// </summary>
public sealed class FrameFigures
{
    private const double IntervalSeconds = 10;

    private readonly DevLog _log;
    private readonly bool _verbose;
    private bool _firstLogged;
    private double _loggedAt;
    private long _frames;
    private long _updates;
    private long _allocated;
    private long _drawn;
    private bool _restartPending;

    public FrameFigures(DevLog log, bool verbose)
    {
        _log = log;
        _verbose = verbose;
    }

    /// <summary>Seconds from process start to the first presented frame; null before it.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>After each present: the first one is logged.</summary>
    public void AfterPresent(FramePainter painter)
    {
        if (_firstLogged) return;
        _firstLogged = true;
        FirstFrameSeconds = ProcessFigures.SecondsSinceStart();
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"first frame after {FirstFrameSeconds:0.00} s: {painter.LastFrameDrawCalls} draw calls, {painter.LastFrameQuads} quads, {painter.Rasterizations} sprites rasterized ({painter.CacheHits} from the picture cache, {painter.FilesParsed} SVG files parsed), drawn at {painter.DrawSize.X}x{painter.DrawSize.Y}"));
        _restartPending = true;
    }

    /// <summary>
    /// After each window update, drawn or not. <paramref name="frames"/> counts engine frames,
    /// <paramref name="updates"/> window updates, <paramref name="drawn"/> the frames presented.
    /// </summary>
    public void AfterFrame(double clock, long frames, long updates, long drawn, FramePainter painter)
    {
        if (_restartPending)
        {
            _restartPending = false;
            Restart(clock, frames, updates, drawn);
            return;
        }
        if (!_verbose || !_firstLogged || clock - _loggedAt < IntervalSeconds) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long counted = Math.Max(1, frames - _frames);
        double fps = (updates - _updates) / (clock - _loggedAt);
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"frame {frames}: {painter.LastFrameDrawCalls} draw calls, {painter.LastFrameQuads} quads, {painter.AtlasPages} atlas pages, peak RSS {ProcessFigures.PeakResidentMegabytes():0} MB, {fps:0.0} frames/s, {(allocated - _allocated) / counted} bytes allocated per frame, {drawn - _drawn} of {updates - _updates} frames drawn"));
        Restart(clock, frames, updates, drawn);
    }

    private void Restart(double clock, long frames, long updates, long drawn)
    {
        _loggedAt = clock;
        _frames = frames;
        _updates = updates;
        _drawn = drawn;
        _allocated = GC.GetAllocatedBytesForCurrentThread();
    }
}
