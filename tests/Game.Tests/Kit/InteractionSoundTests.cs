/*
 * Checks which sound each kit mechanic starts: drags, drag copies, the counter's coin, the
 * balance, the keypad and the swap board. KitSnapDrag and KitSwapBoard are small parts that let a
 * test choose the outcome. Each test clears earlier sounds with a discarded call to Heard, acts
 * through the pointer or a direct call, and compares the next Heard with the clips expected. Heard
 * reads and advances _mark, so a sound is reported once and the order of the calls matters.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>Settles on its spot when told to, else stays where it is let go.</summary>
public sealed class KitSnapDrag : DragPart<KitLevel>
{
    public Vector3 spot;
    public bool fits;

    /// <summary>
    /// A fitting piece goes to spot through SnapTo, which the drag test expects to hear as a snap;
    /// otherwise clearing isMoved leaves the piece where it was released, heard as a drop.
    /// </summary>
    protected override void Dropped(PointerEvent e)
    {
        if (fits) SnapTo(spot);
        else isMoved = false;
    }
}

/// <summary>A swap board whose swaps the test makes, as a level does on the player's move or its shuffle.</summary>
public sealed class KitSwapBoard : SwapBoard<KitSwapBoard.Piece>
{
    /// <summary>
    /// A piece is in place when its changeIndex equals its index: one with index 2 and changeIndex
    /// 0 is not true.
    /// </summary>
    public sealed class Piece : Component, ISwapPiece
    {
        public int index, changeIndex;
        int ISwapPiece.Index => index;
        int ISwapPiece.ChangeIndex { get => changeIndex; set => changeIndex = value; }
        bool ISwapPiece.IsTrue => index == changeIndex;
    }

    /// <summary>
    /// Must run before Player, which picks its two pieces out of this array by position.
    /// </summary>
    public void Use(Piece[] p) => pieces = p;
    public void Player(int a, int b) => PlayerSwap(pieces[a], pieces[b]);
    public void DoShuffle() => Shuffle(6);
}

/// <summary>
/// Each shared mechanic plays its own sound through the game's sound registry (the layout's sources),
/// heard by the test host's recording audio backend.
/// </summary>
public class InteractionSoundTests : KitTest
{
    private const string Pick = "Sound/fx_pick", Drop = "Sound/fx_drop", Snap = "Sound/fx_snap", Swap = "Sound/fx_swap",
        Coin = "Sound/fx_coin", KeyBeep = "Sound/fx_key", Wrong = "Sound/fx_wrong";

    private static readonly Vector2 At = new(270, 480);
    private int _mark;

    public InteractionSoundTests() => SetPlaying(true);

    /// <summary>The interaction sounds started since the last call, in order (the click left out).</summary>
    private string[] Heard()
    {
        // Scans the started sounds from _mark on, keeps those under Sound/fx_, then moves the mark
        // to the end, past clicks and music as well. With _mark at 4 and 7 entries it looks at
        // entries 4 to 6, and the next call begins at 7.
        var all = Host.Audio.Started;
        var heard = new List<string>();
        for (int i = _mark; i < all.Count; i++)
            if (all[i].ClipPath.StartsWith("Sound/fx_", StringComparison.Ordinal)) heard.Add(all[i].ClipPath);
        _mark = all.Count;
        return heard.ToArray();
    }

    [Fact]
    public void Every_interaction_source_of_the_layout_plays_its_own_clip()
    {
        var expected = new Dictionary<Interaction, string>
        {
            [Interaction.Pick] = Pick, [Interaction.Drop] = Drop, [Interaction.Snap] = Snap, [Interaction.Swap] = Swap,
            [Interaction.Coin] = Coin, [Interaction.Key] = KeyBeep, [Interaction.Wrong] = Wrong,
        };
        // Fails when a value is added to Interaction without a clip listed here, which the loop
        // alone would miss.
        Assert.Equal(Enum.GetValues<Interaction>().Length, expected.Count);
        Heard();
        foreach (var (cue, clip) in expected)
        {
            audController.Play(cue);
            Assert.Equal(new[] { clip }, Heard());
        }
    }

    [Theory]
    [InlineData(true, Snap)]
    [InlineData(false, Drop)]
    public void A_drag_sounds_the_pick_up_and_its_release_the_snap_on_its_spot_or_else_the_drop(bool fits, string released)
    {
        var drag = Companion<KitSnapDrag>(Picture("piece", At, new Vector2(80, 80)), Level);
        drag.spot = new Vector3(100, 200, 5);
        drag.fits = fits;
        Heard();
        Host.Press(At).Step();
        Assert.Equal(new[] { Pick }, Heard());
        Host.MoveTo(300, 500).Step();
        Host.Release().Step();
        Assert.Equal(new[] { released }, Heard());
        // The piece was grabbed at its centre, so when it does not snap it ends centred on the
        // release point, with its depth of 5 kept.
        Assert.Equal(fits ? drag.spot : new Vector3(300, 500, 5), drag.Transform.Position);
        // A click on the settled picture with nothing grabbed sounds no release.
        drag.Transform.Position = new Vector3(At, 5);
        Host.Release().Step();
        Assert.Empty(Heard());
    }

    [Fact]
    public void A_drag_copy_placed_on_its_spot_snaps_and_one_taken_away_drops()
    {
        var copy = Picture("copy", new Vector2(400, 300), new Vector2(40, 40));
        // The copy must not catch the pointer, or it could take events meant for the grab picture.
        copy.GetComponent<Image>()!.RaycastTarget = false;
        copy.Hide();
        var spot = new SceneObject(Host.World, "spot");
        var grab = Companion<KitCopy>(Picture("grab", At, new Vector2(80, 80)), Level);
        grab.copy = copy;
        grab.spot = spot.Transform;
        Heard();
        foreach (var (place, sound) in new[] { (true, Snap), (false, Drop) })
        {
            grab.placeOnDrop = place;
            Host.Press(At).Step();
            Host.MoveTo(250, 320).Step();
            Host.Release().Step();
            Assert.Equal(new[] { Pick, sound }, Heard());
        }
        grab.refuse = true;
        Host.Press(At).Step();
        Host.Release().Step();
        Assert.Empty(Heard()); // a refused press picks nothing up
    }

    /// <summary>
    /// The empty counter gives a single sound: no coin was picked up, so moving inside and
    /// releasing adds neither a payment nor a drop.
    /// </summary>
    [Theory]
    [InlineData(20, true, new[] { Pick, Coin })]
    [InlineData(20, false, new[] { Pick, Drop })]
    [InlineData(0, true, new[] { Wrong })]
    public void The_counters_coin_sounds_its_pick_up_then_the_payment_or_its_drop_and_an_empty_counter_refuses(int coins, bool inside, string[] expected)
    {
        Gc.Coin = coins;
        var counter = new Vector2(60, 910);
        var source = Companion<KitCoinSource>(Picture("coinSource", counter, new Vector2(80, 60)), Level);
        Heard();
        Host.Press(counter).Step();
        Host.MoveTo(200, 600).Step();
        source.inside = inside;
        Host.Release().Step();
        Assert.Equal(expected, Heard());
        Assert.Equal(inside && coins > 0 ? coins - 1 : coins, Gc.Coin);
    }

    [Fact]
    public void A_change_of_the_balance_sounds_the_coin_and_a_payment_that_changes_nothing_is_silent()
    {
        Gc.Coin = 5;
        Heard();
        // 5 + 10 = 15 and 15 - 15 = 0 both move the balance, so each is heard, the spending one
        // too.
        Gc.AddCoins(10);
        Gc.AddCoins(-15);
        Assert.Equal(new[] { Coin, Coin }, Heard());
        Gc.AddCoins(-1); // already at 0: the balance does not move
        Gc.AddCoins(0);
        Assert.Empty(Heard());
    }

    [Fact]
    public void A_keypad_key_beeps_over_the_click_and_a_wrong_code_sounds_the_wrong_move()
    {
        var labels = new TextLabel[4];
        for (int i = 0; i < labels.Length; i++) labels[i] = new SceneObject(Host.World, "d" + i).AddComponent<TextLabel>();
        var pad = new Keypad(new[] { 3, 6, 1, 0 }, labels);
        int clicks = Host.Audio.CountStarted("Sound/click");
        Heard();
        pad.Press(3);
        pad.Press(6);
        Assert.Equal(new[] { KeyBeep, KeyBeep }, Heard());
        Assert.Equal(clicks + 2, Host.Audio.CountStarted("Sound/click"));
        // Two of the four digits are in, so the code does not match and Open returns false.
        Assert.False(pad.Open());
        Assert.Equal(new[] { Wrong }, Heard());
        pad.Clear();
        Assert.Empty(Heard());
        foreach (int d in new[] { 3, 6, 1, 0 }) pad.Press(d);
        // Discards the four key beeps so that the next check hears only what Open itself starts.
        Heard();
        Assert.True(pad.Open());
        Assert.Empty(Heard()); // the right code's answer is the level's
    }

    [Fact]
    public void A_players_swap_sounds_and_the_shuffle_is_silent()
    {
        var root = new SceneObject(Host.World, "board");
        var board = root.AddComponent<KitSwapBoard>();
        var pieces = new KitSwapBoard.Piece[4];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new SceneObject(Host.World, "p" + i, root.Transform).AddComponent<KitSwapBoard.Piece>();
            // Puts the board in its solved order, each changeIndex equal to its index, before the
            // shuffle rearranges it.
            pieces[i].index = pieces[i].changeIndex = i;
        }
        board.Use(pieces);
        Heard();
        board.DoShuffle();
        Assert.Empty(Heard());
        board.Player(0, 1);
        Assert.Equal(new[] { Swap }, Heard());
    }
}
