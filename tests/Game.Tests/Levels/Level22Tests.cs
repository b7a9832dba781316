/*
 * Checks a level where two people are dragged onto a wedding photo to replace the names on its
 * banner. A drag moves a copy while the standing figure marks the start; a release over the photo
 * snaps the copy to its place, hides the figure and renames one half of the banner. The bool man
 * picks the person throughout. The win needs both people placed and the pointer released.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level22Tests : LevelTest
{
    public Level22Tests() : base(22) { }

    private level22 L => Part<level22>();

    private string Banner => TextOf(At("banner/txtCongratulate"));

    private Vector2 Photo => Host.CenterOf(At("photo"));

    private SceneObject Copy(bool man) => In(man ? "copyM" : "copyW");

    private SceneObject Standing(bool man) => In(man ? "imgM" : "imgW");

    /// <summary>
    /// Drops the man 60 units left of the photo's centre and the woman 60 right. The drag ends with
    /// a release, which is what makes a placement count.
    /// </summary>
    private void Place(bool man) => Host.Drag(LostEmperor.Testing.HeadlessHost.CenterOf(Standing(man)), Photo + new Vector2(man ? -60 : 60, 0), 10);

    [Fact]
    public void Both_placed_the_banner_names_Erha_and_Xiaoli_and_the_level_is_won()
    {
        Assert.Equal("张三和李四\n新婚大喜！", Banner);
        Assert.False(Copy(true).Shown);
        Assert.False(Copy(false).Shown);
        Player.SolveLevel22();
        Assert.Equal("王二哈和王小丽\n新婚大喜！", Banner);
        Assert.Equal(In("photo/placeM").Transform.Position, Copy(true).Transform.Position);
        Assert.Equal(In("photo/placeW").Transform.Position, Copy(false).Transform.Position);
        Assert.False(Standing(true).Shown);
        Assert.False(Standing(false).Shown);
    }

    public static TheoryData<bool, string> OnePerson => new()
    {
        { true, "王二哈和李四\n新婚大喜！" },
        { false, "张三和王小丽\n新婚大喜！" },
    };

    [Theory]
    [MemberData(nameof(OnePerson))]
    public void One_person_placed_renames_one_half_only_after_the_release_and_does_not_win(bool man, string banner)
    {
        var from = LostEmperor.Testing.HeadlessHost.CenterOf(Standing(man));
        // Keeps the pointer down, so the flag set by being over the photo can be told apart from
        // the rename that waits for the release.
        Host.Drag(from, Photo, 10, release: false);
        Host.Step(10);
        Assert.True(Copy(man).Shown);
        Assert.True(man ? L.isM : L.isW);
        Assert.Equal("张三和李四\n新婚大喜！", Banner); // held over the photo: nothing yet
        Host.Release().Step();
        Assert.Equal(banner, Banner);
        Assert.False(Standing(man).Shown);
        Assert.True(Standing(!man).Shown);
        Assert.Equal(In(man ? "photo/placeM" : "photo/placeW").Transform.Position, Copy(man).Transform.Position);
        // Sixty idle frames give a wrongly granted win time to appear before the second person is
        // placed.
        Host.Step(60);
        AssertPlaying();
        Place(!man);
        AssertWon();
    }

    [Fact]
    public void A_copy_let_go_outside_the_photo_vanishes_and_the_person_stays_where_they_stand()
    {
        Host.Drag(LostEmperor.Testing.HeadlessHost.CenterOf(Standing(true)), Photo, 10, release: false);
        // Carries the copy off the photo while still held; isM must drop before the release, not
        // because of it.
        Host.MoveTo(270, 120).Step(5);
        Assert.False(L.isM);
        Host.Release().Step(3);
        Assert.False(Copy(true).Shown);
        Assert.True(Standing(true).Shown);
        Assert.Equal("张三和李四\n新婚大喜！", Banner);
        Assert.False(L.isTouch);
        AssertPlaying();
    }

    [Fact]
    public void While_a_person_is_held_neither_the_names_nor_the_win_come()
    {
        Place(true);
        Host.Drag(LostEmperor.Testing.HeadlessHost.CenterOf(Standing(false)), Photo + new Vector2(60, 0), 10, release: false);
        Host.Step(10);
        // Both people are over the photo here, so isTouch is the one thing still holding back the
        // second name and the win.
        Assert.True(L.isM && L.isW && L.isTouch);
        Assert.Equal("王二哈和李四\n新婚大喜！", Banner);
        AssertPlaying();
        Host.Release().Step();
        Assert.Equal("王二哈和王小丽\n新婚大喜！", Banner);
        AssertWon();
    }
}
