using System.Diagnostics;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Resources;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;

namespace LostEmperor.Bench;

/// <summary>
/// The frame loop without a window: CPU time and bytes allocated per frame after warm-up, for a
/// template or a screen of the game (the same jump names as the desktop's --goto).
/// </summary>
public static class HeadlessFrameBench
{
    /// <summary>Warm-up lasts at least this long, whatever the frame count.</summary>
    public const int WarmupMilliseconds = 1000;

    public sealed record Result(string What, double MicrosPerFrame, double BytesPerFrame, int Pictures);

    public static Result Run(string assets, string scene, string? jump, int warmup, int frames)
    {
        var log = new DevLog();
        var world = new World(new WorldOptions
        {
            Resources = new ResourceLibrary(assets, GameSession.CreateComponentTypes()),
            Log = log,
            Seed = 1,
        });
        var session = new GameSession(world, new LoggingHostBridge(log), new AdvertRewardEvent(log));
        session.LoadScene(scene);
        if (jump is not null && ScreenJump.Go(jump) is { } error) throw new ArgumentException(error);

        // Warm up by frames and by time: a fast frame loop runs its 300 frames in a millisecond, before
        // the JIT's tiered compilation has replaced the first, unoptimised code (it waits 100 ms).
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmup || warm.ElapsedMilliseconds < WarmupMilliseconds; i++)
        {
            world.Step();
            world.BuildDrawList();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            world.Step();
            world.BuildDrawList();
        }
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result(jump is null ? scene : scene + " → " + jump,
            sw.Elapsed.TotalMilliseconds * 1000.0 / frames, allocated / (double)frames, world.DrawList.Count);
    }
}
