using LostEmperor.Desktop.Recording;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Game.Hosting;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The game without a window (<c>--headless</c>): the same world, store, scene and start screen as
/// the window, text measured with the same font faces (so every line breaks where the window's
/// does), frames run back to back, each followed by the draw list a window would build. Runs a
/// replay or a monkey to its end.
/// </summary>
public static class HeadlessRun
{
    public static int Run(World world, GameSession game, SessionTape tape, string scene, string? gotoTarget, DevLog log, TextWriter stdout, TextWriter stderr)
    {
        using var fonts = FontLibrary.Load(world.Resources.AssetRoot, log);
        world.TextMeasurer = new FontTextMeasurer(fonts);
        game.LoadScene(scene);
        if (gotoTarget is not null && ScreenJump.Go(gotoTarget) is { } problem)
        {
            StandardError.Tell(stderr, $"--goto {gotoTarget}: {problem}");
            return Startup.ExitCodes.BadOptions;
        }
        log.Info("headless run started");
        while (!tape.Done)
        {
            tape.BeforeFrame();
            try
            {
                world.Step();
                world.BuildDrawList();
            }
            catch (Exception e) when (tape.Monkey is not null && e is not OutOfMemoryException)
            {
                log.Error("the frame loop stopped on an unexpected error", e);
                tape.Fail($"an exception reached the frame loop: {e.GetType().Name}: {e.Message}");
                break;
            }
            tape.AfterFrame();
        }
        return TapeReport.Finish(tape, world.Frame, stdout, log);
    }
}
