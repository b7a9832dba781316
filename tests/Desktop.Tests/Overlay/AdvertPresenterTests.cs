/*
 * Drives an `AdvertPresenter` frame by frame against a `LoggingHostBridge` and counts what the
 * game is granted. A request waits as pending in the bridge until the presenter's `Update` picks
 * it up; the `AdvertMode` then decides between a grant, a refusal with a notice, and a simulated
 * advert with a countdown. `_granted` is raised by the request's own callback, `_notices` by the
 * delegate given to the presenter.
 */
using System.Numerics;
using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Tests.Overlay;

public class AdvertPresenterTests
{
    private const float Frame = 1f / 30;
    /// <summary>
    /// In world pixels with y upward, so near the top right corner of the 540 × 960 screen.
    /// </summary>
    private static readonly Vector2 CloseButton = new(495, 915);

    private readonly DevLog _log = new();
    private readonly LoggingHostBridge _bridge;
    private int _granted;
    private int _notices;

    public AdvertPresenterTests()
    {
        _bridge = new LoggingHostBridge(_log);
    }

    private AdvertPresenter Presenter(AdvertMode mode, bool sceneHasNotice = true) =>
        new(_bridge, mode, () =>
        {
            _notices++;
            return sceneHasNotice;
        }, _log);

    private void Request(string kind = "addcoin") => _bridge.RequestRewardedAdvert(kind, () => _granted++);

    private static void Run(AdvertPresenter p, float seconds)
    {
        // Rounds to whole frames, 1 s to 30, because 1/30 is not exact as a float and cutting off
        // could lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) p.Update(Frame);
    }

    [Fact]
    public void Grant_mode_grants_once_at_the_next_frame()
    {
        var p = Presenter(AdvertMode.Grant);
        Request();
        Assert.Equal(0, _granted); // never inside the game's own call
        p.Update(Frame);
        // A further 30 frames show that the request is not granted again.
        Run(p, 1);
        Assert.Equal(1, _granted);
        Assert.False(p.IsOpen);
        Assert.False(_bridge.Pending.IsPending("addcoin"));
    }

    [Fact]
    public void Refuse_mode_grants_nothing_and_shows_the_layouts_notice()
    {
        var p = Presenter(AdvertMode.Refuse);
        Request();
        Run(p, 1);
        // No grant, and one notice over 30 frames: the refusal is dealt with once, not on each
        // update.
        Assert.Equal((0, 1), (_granted, _notices));
        Assert.False(_bridge.Pending.IsPending("addcoin"));
    }

    [Fact]
    public void A_simulated_advert_grants_once_when_the_countdown_runs_out()
    {
        var p = Presenter(AdvertMode.Simulate);
        Request();
        p.Update(Frame);
        Assert.Equal("addcoin", p.Showing);
        // Stops half a second short of the end, where the advert must still be open and nothing
        // granted; the next second carries it over.
        Run(p, AdvertPresenter.SimulatedSeconds - 0.5f);
        Assert.True(p.IsOpen);
        Assert.Equal(0, _granted);
        Run(p, 1);
        Assert.False(p.IsOpen);
        Run(p, 10);
        Assert.Equal(1, _granted);
    }

    [Fact]
    public void Closing_the_advert_early_grants_nothing()
    {
        var p = Presenter(AdvertMode.Simulate);
        Request();
        p.Update(Frame);
        Run(p, 2);
        // Closing takes a press and a release, both on the button, and needs no `Update` after it.
        p.PointerDown(CloseButton);
        p.PointerUp(CloseButton);
        Assert.False(p.IsOpen);
        Run(p, 10);
        Assert.Equal(0, _granted);
        Assert.False(_bridge.Pending.IsPending("addcoin"));
    }

    [Fact]
    public void A_press_that_slides_off_the_close_button_or_lands_elsewhere_keeps_the_advert()
    {
        var p = Presenter(AdvertMode.Simulate);
        Request();
        p.Update(Frame);
        // Two half clicks: the first starts on the button and ends off it, the second the other
        // way round. Neither may close the advert.
        p.PointerDown(CloseButton);
        p.PointerUp(new Vector2(270, 480));
        p.PointerDown(new Vector2(270, 480));
        p.PointerUp(CloseButton);
        Assert.True(p.IsOpen);
    }

    [Fact]
    public void The_back_key_closes_it_like_the_close_button()
    {
        var p = Presenter(AdvertMode.Simulate);
        Request();
        p.Update(Frame);
        Assert.True(p.Back());
        // Runs on for ten seconds to show that the countdown of a closed advert cannot still
        // grant.
        Run(p, 10);
        Assert.Equal(0, _granted);
    }

    [Fact]
    public void Requests_of_two_kinds_are_shown_one_after_the_other_and_each_granted_once()
    {
        var p = Presenter(AdvertMode.Simulate);
        int tips = 0;
        Request("addcoin");
        _bridge.RequestRewardedAdvert("tip", () => tips++);
        p.Update(Frame);
        Assert.Equal("addcoin", p.Showing);
        // The 0.2 s, six frames, leaves room for the first advert to end and the second to open,
        // without a new request from the game.
        Run(p, AdvertPresenter.SimulatedSeconds + 0.2f);
        Assert.Equal("tip", p.Showing);
        Run(p, AdvertPresenter.SimulatedSeconds + 0.2f);
        Assert.Equal((1, 1), (_granted, tips));
    }
}
