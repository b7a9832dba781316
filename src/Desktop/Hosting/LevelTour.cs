using System.Diagnostics;
using System.Globalization;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Game.Core;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Screens;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// <c>--tour</c>: opens every level that exists, one after another, each shown for a second, and
/// logs how long each took from the jump to its first presented frame; at the end the slowest
/// opening, the atlas's pages and the peak memory, then the window closes. It leaves
/// a level the way the game does (the level's object destroyed) and starts the next as the chooser
/// would. For measuring that memory does not grow with the levels played.
/// </summary>
public sealed class LevelTour
{
    private const int FramesPerLevel = 30;

    private readonly World _world;
    private readonly DevLog _log;
    private int _level;
    private int _shownFor;
    private int _opened;
    private long _jumpedAt = -1;
    private double _slowestMs;
    private int _slowestLevel;

    public LevelTour(World world, DevLog log)
    {
        _world = world;
        _log = log;
    }

    public bool Done { get; private set; }

    /// <summary>Before the engine's frame: when the shown level has had its time, the next one opens.</summary>
    public void BeforeStep()
    {
        if (Done || _jumpedAt >= 0 || ++_shownFor < FramesPerLevel) return;
        _shownFor = 0;
        while (++_level <= AllLevels.Count)
        {
            if (!_world.Resources.TryLoadTemplate(gamePanel.TemplatePath(_level - 1), out _)) continue;
            _jumpedAt = Stopwatch.GetTimestamp();
            gameController.instance?.levelPre?.Destroy();
            if (ScreenJump.Go("level:" + _level.ToString(CultureInfo.InvariantCulture)) is { } problem)
                throw new InvalidOperationException("--tour: " + problem);
            return;
        }
        Done = true;
    }

    /// <summary>After each present: the level opened by the last jump is on screen now.</summary>
    public void AfterPresent(FramePainter painter)
    {
        if (_jumpedAt < 0) return;
        double ms = Stopwatch.GetElapsedTime(_jumpedAt).TotalMilliseconds;
        _jumpedAt = -1;
        _opened++;
        if (ms > _slowestMs)
        {
            _slowestMs = ms;
            _slowestLevel = _level;
        }
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"tour: level {_level} opened in {ms:0} ms; {painter.AtlasPages} atlas pages ({painter.AtlasMegabytes:0} MB, {painter.AtlasEvictions} emptied for others), peak RSS {ProcessFigures.PeakResidentMegabytes():0} MB"));
    }

    public void LogSummary(FramePainter painter) =>
        _log.Info(string.Create(CultureInfo.InvariantCulture,
            $"tour done: {_opened} levels, slowest opening {_slowestMs:0} ms (level {_slowestLevel}), {painter.AtlasPages} atlas pages ({painter.AtlasMegabytes:0} MB), managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB, peak RSS {ProcessFigures.PeakResidentMegabytes():0} MB, {painter.CacheHits} pictures from the cache, {painter.FilesParsed} SVG files parsed, {GC.CollectionCount(2)} full collections ({GC.GetTotalPauseDuration().TotalMilliseconds:0} ms paused in all)"));
}
