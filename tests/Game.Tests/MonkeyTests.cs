using System.Numerics;

namespace LostEmperor.Game.Tests;

/// <summary>
/// Presses anywhere, at any time, on any screen: seeded random taps, drags and back keys from the main
/// menu, with adverts granted and refused along the way. Nothing may throw; the only error allowed is
/// a level whose template is not made yet, which fails only its own handler.
/// </summary>
public class MonkeyTests : GameTest
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_presses_on_every_screen_never_throw(int seed)
    {
        var random = new Random(seed);
        for (int action = 0; action < 900; action++)
        {
            var p = new Vector2(random.Next(0, 540), random.Next(0, 960));
            switch (random.Next(10))
            {
                case < 6:
                    Host.Click(p);
                    break;
                case 6:
                    Host.Drag(p, new Vector2(random.Next(0, 540), random.Next(0, 960)), frames: random.Next(1, 8));
                    break;
                case 7:
                    Host.Press(p).Step(random.Next(0, 3)).Release().Step(random.Next(0, 3));
                    break;
                case 8:
                    if (random.Next(2) == 0) Host.GrantAdvert(); else Host.RefuseAdvert();
                    Host.Back();
                    break;
                default:
                    Host.Tilt(random.Next(2) == 0 ? -1 : 1).Step(random.Next(1, 20)).Tilt(0);
                    break;
            }
        }
        var unexpected = Host.LoggedErrors().FindAll(e => !e.Contains("no such file", StringComparison.Ordinal) || !e.Contains("'Level/Level", StringComparison.Ordinal));
        Assert.True(unexpected.Count == 0, string.Join("\n\n", unexpected));
        Assert.True(Gc.Coin >= 0);
        // The monkey must have got around: into levels and back out through the panels.
        var said = new HashSet<string>(Host.HostMessages());
        Assert.Contains("PlayClick", said);
        Assert.True(said.Count >= 8, "the monkey saw only: " + string.Join(", ", said));
    }
}
