using System.Numerics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 35 in a real window through real X events: the hour hand of the time machine is drawn with
/// the button held from ten round to the 1 (13 o'clock), let go there, and the lever pulled.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class Level35WindowTests : LevelWindowTest
{
    // Places in assets/Level/Level35.json: the clock's centre, the radius of the hand's grips, the lever.
    private static readonly Vector2 ClockCentre = new(270, 540);
    private const float GripRadius = 100;
    private static readonly Vector2 Lever = new(410, 175);

    public Level35WindowTests(XServer x) : base(x, "le-level35-")
    {
    }

    [Fact]
    public void The_hour_hand_drawn_round_to_the_1_and_the_lever_pulled_win()
    {
        using var game = OpenLevel(35);

        // Press just clockwise of the hand at ten, on the half of its tip that draws it clockwise, and
        // slide round to the 1 at 2° every 30 ms: the hand (3° a frame) keeps up with the finger.
        var arc = new List<Vector2>();
        for (float a = 57; a >= -30; a -= 2) arc.Add(OnDial(a));
        for (int i = 0; i < 6; i++) arc.Add(OnDial(-30));
        game.MoveAlong(arc, pauseMs: 30, pressed: true);
        GameWindow.Frames();
        Assert.DoesNotContain("INFO  WIN", GameWindow.ReadShared(game.LogFile));

        game.Click(Lever);
        game.WaitForLog("INFO  WIN", "the win of level 35");
        WaitForSuccessPanel(game, "35-success");
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL35").GetInt32());
    }

    /// <summary>A point on the dial at the grips' radius, the angle anticlockwise from twelve.</summary>
    private static Vector2 OnDial(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return ClockCentre + GripRadius * new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}
