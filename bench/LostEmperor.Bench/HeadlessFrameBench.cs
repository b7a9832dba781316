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

    /// <param name="moving">One picture moves a pixel each frame, as an animated level's figures do.</param>
    public static Result Run(string assets, string scene, string? jump, int warmup, int frames, bool moving = false)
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
        var sceneRoot = world.Root.Transform.GetChild(world.Root.Transform.ChildCount - 1);
        var mover = moving ? sceneRoot.GetChild(sceneRoot.ChildCount - 1) : null;
        var home = mover?.LocalPosition ?? default;

        // Warm up by frames and by time: a fast frame loop runs its 300 frames in a millisecond, before
        // the JIT's tiered compilation has replaced the first, unoptimised code (it waits 100 ms).
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmup || warm.ElapsedMilliseconds < WarmupMilliseconds; i++)
        {
            if (mover is not null) mover.LocalPosition = home + new System.Numerics.Vector3(i & 1, 0, 0);
            world.Step();
            world.BuildDrawList();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            if (mover is not null) mover.LocalPosition = home + new System.Numerics.Vector3(i & 1, 0, 0);
            world.Step();
            world.BuildDrawList();
        }
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Result((jump is null ? scene : scene + " → " + jump) + (moving ? ", one moving" : ""),
            sw.Elapsed.TotalMilliseconds * 1000.0 / frames, allocated / (double)frames, world.DrawList.Count);
    }
}
