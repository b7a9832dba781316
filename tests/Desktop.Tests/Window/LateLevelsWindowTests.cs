using System.Numerics;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Levels 26 and 28 in a real window through real X events: the cradle rocked with the held arrow
/// keys, and the five dance steps clicked while the screen shows the green marker inside the red
/// zone (after the failure panel's "降低难度" has slowed it, as a player who failed once would).
/// Set LE_SHOTS=folder to keep the screenshots for a look.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class LateLevelsWindowTests : LevelWindowTest
{
    private static readonly Vector2 Stage = new(270, 600);
    private static readonly Vector2 FailPrompt = new(270, 400);
    private static readonly Vector2 FailPromptSide = new(180, 400);
    private static readonly Vector2 PromptContinue = new(270, 235);

    // Level 28's track (assets/Level/Level28.json): the row through the zone and the marker, above the groove.
    private const float TrackRowY = 104, TrackLeft = 90, TrackRight = 450, TrackCentre = 270;

    public LateLevelsWindowTests(XServer x) : base(x, "le-late-")
    {
    }

    [Fact]
    public void Level_26_is_won_by_rocking_with_the_held_arrow_keys()
    {
        using var game = OpenLevel(26);
        game.Hold("Right", 700);
        Assert.DoesNotContain("INFO  WIN", GameWindow.ReadShared(game.LogFile)); // one side is not enough
        game.Hold("Left", 700);
        // A busy machine can starve the program of frames while a key is down, so that a hold tilts
        // less than it should: a player would rock again.
        for (int again = 0; again < 3 && !Won(game); again++)
        {
            game.Hold("Right", 700);
            game.Hold("Left", 700);
        }
        game.WaitForLog("INFO  WIN", "the win of level 26");
        WaitForSuccessPanel(game, "26-success");
        Assert.Equal(1, StoreInt(game, "LEVEL26"));
    }

    [Fact]
    public void Level_28_is_won_by_clicking_when_the_marker_is_inside_the_zone_after_the_slowing_hint()
    {
        // A seed whose zones all lie where the marker passes through them whole, both ways (within
        // ±105 of the centre), so each pass offers two long chances; near the track's ends the marker
        // only dips into the zone for half a second before it turns.
        using var game = OpenLevel(28, "grant", "the level on screen with its HUD", "--seed", "5");

        // The marker starts far from the zone: this click is a miss and fails the level.
        game.Click(Stage);
        game.WaitForLog("INFO  FAIL", "the failed first step");
        using (var panel = WaitForColour(game, FailPromptSide, IsOrange, "the failure panel's orange \"降低难度\""))
            Assert.NotNull(panel);
        game.Click(FailPrompt); // "降低难度": a granted advert shows the hint, which slows the marker
        game.WaitForLog("rewarded advert 'addcoin' granted", "the granted advert behind the hint");
        GameWindow.Frames();
        game.Click(PromptContinue);
        game.WaitForLog("host message: PromptContinueClick", "the hint panel closed");
        GameWindow.Frames();

        var clickCost = TimeSpan.FromMilliseconds(150);
        for (int step = 1; step <= 5; step++)
        {
            int presses = Presses(game);
            clickCost = PressInsideZone(game, clickCost, $"step {step}", out string seen);
            game.WaitFor(() => Presses(game) > presses, $"the press of step {step} in the log");
            Assert.True(Fails(game) == 1, $"step {step} was judged a miss: the marker {seen}");
            // The zone jumps on the frame that judged the press; a second for that frame to be shown
            // before the next look.
            Thread.Sleep(1000);
        }
        game.WaitForLog("INFO  WIN", "the win of level 28");
        WaitForSuccessPanel(game, "28-success");
        Assert.Equal(1, StoreInt(game, "LEVEL28"));
    }

    /// <summary>
    /// Looks at the track until the marker is inside the zone and will stay there, along its known
    /// path, for longer than the look and the click can take, then clicks; otherwise looks again, on
    /// this pass or the next. The budget is counted in frames at the program's 30 a second from the
    /// moment the screenshot began (what it shows is no older than that), so a slow screenshot or a
    /// busy machine only means waiting for a safer moment, never a late click. Returns the longest
    /// click seen so far, the next budget's estimate, and in <paramref name="seen"/> what the press was
    /// based on, for the message should the level judge it a miss.
    /// </summary>
    private static TimeSpan PressInsideZone(GameWindow game, TimeSpan clickCost, string what, out string seen)
    {
        seen = "";
        float? lastMarker = null;
        var lastAt = TimeSpan.Zero;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var until = TimeSpan.FromSeconds(90); // a pass at the slowed speed takes some 17 s
        var looks = new List<string>();
        while (clock.Elapsed < until)
        {
            var shotAt = clock.Elapsed;
            float? marker, zone;
            using (var shot = game.Screenshot()) (marker, zone) = MarkerAndZone(game, shot);
            if (marker is not float m || zone is not float z) { lastMarker = null; continue; }

            // Which way it heads: from the last look, unless a turn may lie between the two looks,
            // then both ways are taken and the shorter stay counts.
            int stay = Math.Min(FramesInside(m, z, -1), FramesInside(m, z, +1));
            if (lastMarker is float a && a != m)
            {
                float moved = (float)(shotAt - lastAt).TotalSeconds * FrameRate + 2;
                bool nearTurn = MarkerTurn - MathF.Abs(m - TrackCentre) < moved || MarkerTurn - MathF.Abs(a - TrackCentre) < moved;
                if (!nearTurn) stay = FramesInside(m, z, MathF.Sign(m - a));
            }
            lastMarker = m;
            lastAt = shotAt;

            double budget = (clock.Elapsed - shotAt + clickCost).TotalSeconds * FrameRate + SafetyFrames;
            if (stay > 0 && looks.Count < 40) looks.Add($"{shotAt.TotalSeconds:0.00}s m {m:0} z {z:0} stay {stay} budget {budget:0.0}");
            if (stay < budget) continue;
            var before = clock.Elapsed;
            game.Click(Stage);
            var took = clock.Elapsed - before;
            seen = $"seen at {m:0} with the zone at {z:0}, {stay} frames to stay, the click sent {(clock.Elapsed - shotAt).TotalMilliseconds:0} ms after the look began";
            return took > clickCost ? took : clickCost;
        }
        throw new TimeoutException($"{what}: no safe moment to press within {until.TotalSeconds:0} s; looks inside the zone: {string.Join("; ", looks)}");
    }

    /// <summary>
    /// Frames the slowed marker (1 px a frame, turning past ±125 from the track's centre) stays over
    /// the zone from where it was seen, heading <paramref name="dir"/>; 0 when it is not over it.
    /// </summary>
    private static int FramesInside(float marker, float zone, int dir)
    {
        float x = marker - TrackCentre, zx = zone - TrackCentre;
        for (int f = 0; f < 200; f++)
        {
            if (MathF.Abs(x - zx) >= Overlap - PixelError) return f;
            x += dir;
            if (dir < 0 && x < -MarkerTurn) dir = 1;
            else if (dir > 0 && x > MarkerTurn) dir = -1;
        }
        return 200;
    }

    // The colliders are the pictures' size: they overlap while the centres are closer than the half
    // widths together. What a screenshot shows is read to a pixel or two of the world.
    private const float MarkerTurn = 125, Overlap = (30 + 12) / 2f, PixelError = 3;
    private const int FrameRate = 30;

    // The frame that reads the press, the physics step behind the zone's trigger, and the pace
    // catching up after a stall.
    private const double SafetyFrames = 8;

    /// <summary>World x of the green marker's and the red zone's centres along the track, as drawn.</summary>
    private static (float? Marker, float? Zone) MarkerAndZone(GameWindow game, Picture shot)
    {
        var (left, y) = game.OnScreen(new Vector2(TrackLeft, TrackRowY));
        var (right, _) = game.OnScreen(new Vector2(TrackRight, TrackRowY));
        float gSum = 0, rSum = 0;
        int gN = 0, rN = 0;
        for (int x = left; x <= right; x++)
        {
            var c = shot[x, y];
            if (IsGreen(c)) { gSum += x; gN++; }
            else if (c.Red > 150 && c.Green < 140 && c.Blue < 140) { rSum += x; rN++; }
        }
        float scale = (right - left) / (TrackRight - TrackLeft);
        float? World(float sum, int n) => n == 0 ? null : TrackLeft + (sum / n - left) / scale;
        return (World(gSum, gN), World(rSum, rN));
    }

    private static bool Won(GameWindow game)
    {
        Thread.Sleep(300); // the frame that reads the tilt, and its log line
        return GameWindow.ReadShared(game.LogFile).Contains("INFO  WIN");
    }

    private static int Presses(GameWindow game) => GameWindow.ReadShared(game.LogFile).Split("INFO  123").Length - 1;

    private static int Fails(GameWindow game) => GameWindow.ReadShared(game.LogFile).Split("INFO  FAIL").Length - 1;

    private static bool IsOrange(SKColor c) => c.Red > 200 && c.Green is > 120 and < 200 && c.Blue < 110;
}
