/*
 * Covers the game's link to its host: rewarded adverts, recorded messages, the reward event and
 * the opening of store pages. An advert request leaves an action waiting under its id until Grant
 * runs it or Refuse drops it, and the returned bool tells whether one was waiting. Failures inside
 * actions and handlers, and a broken configuration file, must end up in the log without reaching
 * the caller. The objects are used directly, without starting a game.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Tests.Platform;

public class HostBridgeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the log starts empty and a match
    /// comes from the test at hand.
    /// </summary>
    private readonly DevLog _log = new();

    [Fact]
    public void A_granted_advert_runs_its_completion_action_once_and_a_refused_one_never()
    {
        var bridge = new LoggingHostBridge(_log);
        int coins = 0;
        bridge.RequestRewardedAdvert("addcoin", () => coins += 10);
        Assert.True(bridge.Grant("addcoin"));
        // The first grant used up the request, so the second finds none and the coins stay at 10.
        Assert.False(bridge.Grant("addcoin"));
        Assert.Equal(10, coins);

        bridge.RequestRewardedAdvert("addcoin", () => coins += 10);
        Assert.True(bridge.Refuse("addcoin"));
        // Refusing removes the action as well, so a late grant cannot pay out.
        Assert.False(bridge.Grant("addcoin"));
        Assert.Equal(10, coins);
    }

    [Fact]
    public void A_newer_request_of_the_same_kind_replaces_the_pending_one()
    {
        var bridge = new LoggingHostBridge(_log);
        var ran = new List<string>();
        bridge.RequestRewardedAdvert("addcoin", () => ran.Add("first"));
        bridge.RequestRewardedAdvert("other", () => ran.Add("other"));
        bridge.RequestRewardedAdvert("addcoin", () => ran.Add("second"));
        bridge.Grant("addcoin");
        bridge.Grant("other");
        // Requests are held by id: the second addcoin displaces the first, while other is left
        // alone. The order is that of the grants.
        Assert.Equal(new[] { "second", "other" }, ran);
    }

    [Fact]
    public void A_throwing_completion_action_is_logged_and_still_counts_as_run()
    {
        var bridge = new LoggingHostBridge(_log);
        bridge.RequestRewardedAdvert("addcoin", () => throw new InvalidOperationException("no panel"));
        Assert.True(bridge.Grant("addcoin"));
        // The request is gone although its action failed, so the same reward cannot be granted
        // again.
        Assert.False(bridge.Pending.IsPending("addcoin"));
        Assert.True(_log.Contains("completion action of rewarded advert 'addcoin'"));
    }

    [Fact]
    public void Messages_and_notices_are_recorded_in_order_and_logged()
    {
        var bridge = new LoggingHostBridge(_log);
        bridge.SceneLoaded("game");
        bridge.SendMessage("StartClick");
        bridge.NotifyWin();
        bridge.NotifyGameOver();
        // Scenes, messages and notices share one list, each with its own wording, so their
        // relative order can be checked.
        Assert.Equal(new[] { "scene: game", "message: StartClick", "win", "gameover" }, bridge.Record);
        Assert.True(_log.Contains("host message: StartClick"));
    }

    /// <summary>
    /// The first three ids belong to completion actions: Raise returns false for them and calls no
    /// subscriber, so a reward is not handled along two routes.
    /// </summary>
    [Theory]
    [InlineData("AD_COINS", false)]
    [InlineData("AD_TIP", false)]
    [InlineData("AD_TRY", false)]
    [InlineData("DESKTOP_BONUS", true)]
    public void The_reward_event_is_never_raised_with_a_completion_actions_id(string id, bool raised)
    {
        var events = new AdvertRewardEvent(_log);
        var seen = new List<string>();
        events.RewardGranted += (p, _) => seen.Add(p);
        Assert.Equal(raised, events.Raise(id));
        Assert.Equal(raised ? new[] { id } : Array.Empty<string>(), seen);
    }

    [Fact]
    public void Every_reward_subscriber_sees_the_event_even_after_one_throws()
    {
        var events = new AdvertRewardEvent(_log);
        var seen = new List<string>();
        // The throwing handler subscribes first on purpose. A plain multicast call would stop at
        // its exception, so the second is reached only if handlers are called one by one.
        events.RewardGranted += (_, _) => throw new Exception("panel gone");
        events.RewardGranted += (p, _) => seen.Add(p);
        events.Raise("X");
        Assert.Equal(new[] { "X" }, seen);
        Assert.True(_log.Contains("advert reward handler"));
    }

    [Theory]
    [InlineData("https://example.com/game1", true)]
    [InlineData("http://example.com/game2", true)]
    [InlineData("https://example.com/unlisted", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    public void The_store_page_opener_opens_only_configured_web_addresses(string url, bool opened)
    {
        var opener = new RecordingOpener();
        // The list itself holds entries that are not web addresses. Being configured is not
        // enough: only the http and https ones are kept, so Allowed counts 2 of 5, and an https
        // address outside the list is refused too.
        var pages = new StorePageOpener(opener,
            new[] { "https://example.com/game1", "http://example.com/game2", "file:///etc/passwd", "javascript:alert(1)", "--help" }, _log);
        Assert.Equal(opened, pages.Open(url));
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(2, pages.Allowed.Count);
    }

    [Fact]
    public void A_broken_store_configuration_opens_nothing_and_says_which_file()
    {
        var file = Path.Combine(Path.GetTempPath(), $"stores-{Guid.NewGuid():N}.json");
        // The object is never closed, so parsing fails; Load must then return no addresses and log
        // the file's path.
        File.WriteAllText(file, "{ \"a\": \"https://example.com\", ");
        try
        {
            Assert.Empty(StorePages.Load(file, _log).Addresses);
            Assert.True(_log.Contains(file));
            // A comment, a trailing comma and a number where text belongs. The first two are
            // accepted, and the wrong value costs only its own entry, so a still loads.
            File.WriteAllText(file, "// store pages\n{ \"a\": \"https://example.com/a\", \"b\": 3, }");
            var pages = StorePages.Load(file, _log);
            Assert.Equal("https://example.com/a", pages.Get("a"));
            Assert.Null(pages.Get("b"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        /// <summary>
        /// Always reports success and launches nothing, so a false from StorePageOpener can only be
        /// its own refusal.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
