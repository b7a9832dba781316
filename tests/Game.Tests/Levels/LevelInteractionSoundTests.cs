using LostEmperor.Game.Core;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Levels;

/// <summary>The levels built on the kit's mechanics sound them on their winning path, as a player plays it.</summary>
public class LevelInteractionSoundTests : GameTest
{
    public static TheoryData<int, string[]> Paths => new()
    {
        { 3, new[] { "fx_pick", "fx_coin" } },   // a coin taken out of the counter and paid
        { 5, new[] { "fx_key" } },               // the code lock's keys
        { 9, new[] { "fx_swap" } },              // the picture's pieces
        { 11, new[] { "fx_pick", "fx_snap" } },  // the key dragged onto its target
        { 12, new[] { "fx_pick", "fx_coin" } },
        { 20, new[] { "fx_pick", "fx_snap" } },  // the two strokes into their slots
        { 21, new[] { "fx_key" } },
        { 22, new[] { "fx_pick", "fx_snap" } },  // the couple into the photo
        { 31, new[] { "fx_swap" } },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_levels_winning_path_sounds_its_mechanics(int displayed, string[] sounds)
    {
        if (displayed > 1) Host.Store.SetInt(Date.LevelKey(displayed - 1), 1);
        StartLevel(displayed - 1);
        Host.Step();
        int from = Host.Audio.Started.Count;
        Route.Levels[displayed - 1].Solve(new LevelSolver(Host));
        var heard = new HashSet<string>();
        for (int i = from; i < Host.Audio.Started.Count; i++) heard.Add(Host.Audio.Started[i].ClipPath);
        foreach (var s in sounds) Assert.Contains("Sound/" + s, heard);
        Assert.DoesNotContain("Sound/fx_wrong", heard); // the winning path makes no wrong move
    }
}
