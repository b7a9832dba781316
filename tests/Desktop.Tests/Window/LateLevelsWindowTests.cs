using System.Numerics;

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
        game.WaitForLog("INFO  WIN", "the win of level 26");
        WaitForSuccessPanel(game, "26-success");
        Assert.Equal(1, StoreInt(game, "LEVEL26"));
    }

    [Fact]
    public void Level_28_is_won_by_clicking_when_the_marker_is_inside_the_zone_after_the_slowing_hint()
    {
        using var game = OpenLevel(28, "grant");

        // The marker starts far from the zone: this click is a miss and fails the level.
        game.Click(Stage);
        game.WaitForLog("INFO  FAIL", "the failed first step");
        Thread.Sleep(1500); // the failure panel comes a second later
        game.Click(FailPrompt); // "降低难度": a granted advert shows the hint, which slows the marker
        GameWindow.Frames();
        game.Click(PromptContinue);
        GameWindow.Frames();

        for (int step = 1; step <= 5; step++)
        {
            game.WaitFor(() => InsideSoon(game), $"the marker inside the zone for step {step}");
            game.Click(Stage);
            GameWindow.Frames();
            Assert.True(Fails(game) == 1, $"step {step} was judged a miss");
        }
        game.WaitForLog("INFO  WIN", "the win of level 28");
        WaitForSuccessPanel(game, "28-success");
        Assert.Equal(1, StoreInt(game, "LEVEL28"));
    }

    /// <summary>
    /// Two looks at the track, to see where the marker is heading: true when it is inside the zone
    /// and will still be a moment from now, when the click lands (it turns at about ±126, so near a
    /// far zone it comes back into it).
    /// </summary>
    private static bool InsideSoon(GameWindow game)
    {
        float? first, second, zone;
        using (var shot = game.Screenshot()) (first, _) = MarkerAndZone(game, shot);
        Thread.Sleep(60);
        using (var shot = game.Screenshot()) (second, zone) = MarkerAndZone(game, shot);
        if (first is not float a || second is not float m || zone is not float z || a == m) return false;
        // Along the track, from its centre: the marker turns at the same distance on both sides.
        float ahead = m - TrackCentre + MathF.Sign(m - a) * LeadPixels;
        if (MathF.Abs(ahead) > MarkerTurn) ahead = MathF.Sign(ahead) * (2 * MarkerTurn - MathF.Abs(ahead));
        ahead += TrackCentre;
        return MathF.Abs(m - z) < Overlap - 1 && MathF.Abs(ahead - z) < Overlap - 3;
    }

    // At 1 px a frame the click lands some 8 px of the marker's way after the second look.
    private const float LeadPixels = 8, MarkerTurn = 126, Overlap = (30 + 12) / 2f;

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

    private static int Fails(GameWindow game) => GameWindow.ReadShared(game.LogFile).Split("INFO  FAIL").Length - 1;

}
