using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level20Tests : LevelTest
{
    public Level20Tests() : base(20) { }

    private level20 L => Part<level20>();

    private SceneObject Piece(bool one) => In(one ? "pieceOne" : "pieceTwo");

    private Vector3 SlotOf(bool one) => In(one ? "stain/slotOne" : "stain/slotTwo").Transform.Position;

    private Vector2 Slot(bool one) => new(SlotOf(one).X, SlotOf(one).Y);

    private Vector2 At(bool one) => LostEmperor.Testing.HeadlessHost.CenterOf(Piece(one));

    private bool Placed(bool one) => one ? L.isOne : L.isTwo;

    [Fact]
    public void Both_strokes_in_their_slots_win()
    {
        Player.SolveLevel20();
        Assert.Equal(SlotOf(true), Piece(true).Transform.Position);
        Assert.Equal(SlotOf(false), Piece(false).Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_piece_placed_stays_frozen_in_its_slot_and_never_wins_alone(bool one)
    {
        Host.Drag(At(one), Slot(one) + new Vector2(12, -8), 10);
        Assert.True(Placed(one));
        Assert.False(Placed(!one));
        Assert.Equal(SlotOf(one), Piece(one).Transform.Position);
        Assert.False(Piece(one).GetComponent<BoxCollider>()!.Enabled);
        Host.Step(90);
        AssertPlaying();

        // A placed piece takes no drag, and a click on it does not send it home.
        Host.Drag(At(one), new Vector2(100, 150), 8);
        Host.Step(2);
        Assert.Equal(SlotOf(one), Piece(one).Transform.Position);
        Assert.False(L.isEnter);

        Host.Drag(At(!one), Slot(!one), 10);
        AssertWon();
    }

    public static TheoryData<bool, Vector2[]> Returns => new()
    {
        { true, new[] { new Vector2(0, 0) } },        // dropped on the upright's target, below the top bar
        { false, new[] { new Vector2(45, 74) } },     // the upright dropped on the top bar's target, beside its own
        { true, new[] { new Vector2(0, 74), new Vector2(-200, 260) } },   // over its own slot, then away
        { false, new[] { new Vector2(0, 0), new Vector2(-200, -250) } },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_piece_let_go_anywhere_but_over_its_own_target_goes_back_to_its_start(bool one, Vector2[] path)
    {
        var start = Piece(one).Transform.Position;
        var stain = Host.CenterOf(base.At("stain"));
        var target = one ? "stain/targetTwo" : "stain/targetOne";
        Host.Press(At(one)).Step();
        foreach (var offset in path) Host.MoveTo(stain + offset).Step(4);
        if (path.Length == 1)
        {
            // The other piece's target is under it: the only target it touches is not its own.
            Assert.True(Host.World.Physics.Overlaps(Piece(one).GetComponent<BoxCollider>()!, In(target).GetComponent<BoxCollider>()!));
        }
        Host.Release().Step();
        Assert.Equal(start, Piece(one).Transform.Position);
        Assert.False(Placed(one));
        Assert.False(L.isEnter);
        AssertPlaying();
    }
}
