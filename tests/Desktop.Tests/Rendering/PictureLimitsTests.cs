/*
 * Builds SVG text that breaks a limit by depth, by element count or by bytes, and checks on which
 * side of the limit it falls. The static builders return whole documents as strings, and the
 * refusal theory hands those straight to SvgPrescan.Scan. The other tests put files into the
 * fixture's folders and read them through VectorPictures, where a refusal shows as a null picture
 * with an error text and a success as a colour at the centre. The fixture is created per test and
 * removed by Dispose.
 */
using System.Diagnostics;
using System.Text;
using LostEmperor.Desktop.Rendering;
using static LostEmperor.Desktop.Tests.Rendering.PictureFixture;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// Pictures past a sane depth, element count or size are refused by the pre-scan, naming the limit,
/// before the SVG library sees them (the library's own failures are tried in a real process by
/// <c>HostilePictureWindowTests</c>: here a fault would take the test host down with it).
/// </summary>
public sealed class PictureLimitsTests : IDisposable
{
    private readonly PictureFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The depth of the result is levels + 2, since the root and the rect count too: 126 groups
    /// give 128 levels and are drawn, 127 give 129 and are refused.
    /// </summary>
    internal static string NestedGroups(int levels) =>
        Doc(string.Concat(Enumerable.Repeat("<g>", levels)) + "<rect width='4' height='4' fill='#0f0'/>" + string.Concat(Enumerable.Repeat("</g>", levels)));

    /// <summary>
    /// The uses lie side by side in the file, so its XML is shallow; the depth appears when links
    /// are followed, u3 to u2 to u1 to u0. A scan that counted XML nesting alone would let this
    /// through.
    /// </summary>
    internal static string UseChain(int length)
    {
        var sb = new StringBuilder("<defs><rect id='u0' width='4' height='4' fill='#0f0'/>");
        for (int i = 1; i <= length; i++) sb.Append($"<use id='u{i}' href='#u{i - 1}'/>");
        return Doc(sb.Append($"</defs><use href='#u{length}'/>").ToString());
    }

    /// <summary>
    /// Each level refers ten times to the one below, so the drawn count grows as a power of ten
    /// while the file grows by a line: UseFan(6) holds 60 uses in its groups but stands for 10^6
    /// rects. Depth stays small, so the element limit has to catch it.
    /// </summary>
    internal static string UseFan(int levels)
    {
        var sb = new StringBuilder("<defs><rect id='l0' width='4' height='4' fill='#0f0'/>");
        for (int i = 1; i <= levels; i++)
        {
            sb.Append($"<g id='l{i}'>");
            for (int k = 0; k < 10; k++) sb.Append($"<use href='#l{i - 1}'/>");
            sb.Append("</g>");
        }
        return Doc(sb.Append($"</defs><use href='#l{levels}'/>").ToString());
    }

    /// <summary>
    /// The row with the data: picture joins two documents that would each pass alone: about 62
    /// levels outside and 72 inside, together over 128. It shows that depth is carried into
    /// embedded pictures instead of starting again at zero.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "20,000 nested groups", NestedGroups(20_000), "over the limit of 128" },
        { "one group too many", NestedGroups(127), "over the limit of 128" },
        { "a chain of 2,000 uses", UseChain(2_000), "over the limit of 128" },
        { "uses fanned out to a million", UseFan(6), "more than 50000 elements" },
        { "groups nested on in a data: picture", Doc(NestedGroups(60).Replace("<rect", Image(DataSvg(NestedGroups(70))) + "<rect")), "over the limit of 128" },
        { "a gradient painted by 60,000 shapes", Doc("<linearGradient id='g'/>" + new StringBuilder().Insert(0, "<rect fill='url(#g)'/>", 60_000)), "more than 50000 elements" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_picture_past_a_limit_is_refused_by_the_prescan_naming_the_limit(string what, string svg, string limit)
    {
        // An exception is expected here, whereas VectorPictures.Get reports a refusal through its
        // error argument.
        var e = Assert.Throws<PictureRefusedException>(() => SvgPrescan.Scan(Encoding.UTF8.GetBytes(svg), 0));
        Assert.True(e.Message.Contains(limit), $"{what}: {e.Message}");
    }

    [Theory]
    [InlineData(126)] // the root, 126 groups and the rect: 128 levels
    [InlineData(0)]
    public void A_picture_just_within_the_depth_is_drawn(int levels)
    {
        string file = _game.Write("deep.svg", NestedGroups(levels));
        using var pictures = new VectorPictures(_game.Assets);
        var picture = pictures.Get(file, out string? error);
        Assert.True(picture is not null, error);
        Assert.Equal(Green, Centre(picture!));
    }

    [Fact]
    public void A_use_chain_within_the_depth_and_a_reference_loop_are_drawn()
    {
        string chain = _game.Write("chain.svg", UseChain(100));
        // Group a contains a use of itself. Following the link without noticing the loop would not
        // end; the picture is still accepted and its rect gives the green centre.
        string loop = _game.Write("loop.svg", Doc("<g id='a'><rect width='4' height='4' fill='#0f0'/><use href='#a'/></g>"));
        using var pictures = new VectorPictures(_game.Assets);
        foreach (var file in new[] { chain, loop })
        {
            var picture = pictures.Get(file, out string? error);
            Assert.True(picture is not null, $"{file}: {error}");
            Assert.Equal(Green, Centre(picture!));
        }
    }

    [Fact]
    public void A_file_over_the_size_limit_is_refused_naming_file_size_and_limit()
    {
        // The comment's text alone fills MaxBytes at one byte a character, so the markup around it
        // takes the file past the limit while depth and element count stay tiny.
        string file = _game.Write("big.svg", Doc("<!--" + new string('x', SvgLimits.MaxBytes) + "-->"));
        using var pictures = new VectorPictures(_game.Assets);
        Assert.Null(pictures.Get(file, out string? error));
        Assert.Contains($"over the limit of {SvgLimits.MaxBytes} bytes", error);
    }

    [Fact]
    public void A_picture_inlining_more_than_the_size_limit_draws_without_them()
    {
        // A real red PNG followed by MaxBytes of padding: its length is over the limit though its
        // start is a proper image. Red at the centre would mean it was inlined all the same; blue
        // is the background left showing.
        File.WriteAllBytes(Path.Combine(_game.Level, "huge.png"), [.. Png(Red), .. new byte[SvgLimits.MaxBytes]]);
        var warnings = new List<string>();
        using var pictures = new VectorPictures(_game.Assets, warnings.Add);
        var picture = pictures.Get(_game.Write("bus.svg", Doc(Image("huge.png"))), out string? error);
        Assert.True(picture is not null, error);
        Assert.Equal(Blue, Centre(picture!));
        Assert.Contains("over the limit", Assert.Single(warnings));
    }

    [Fact]
    public void A_pipe_in_place_of_a_picture_is_refused_without_waiting_for_a_writer()
    {
        string pipe = Path.Combine(_game.Level, "pipe.svg");
        // The pipe must exist before the read starts, hence the wait for mkfifo to end.
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        using var pictures = new VectorPictures(_game.Assets);
        // Opening a pipe for reading normally blocks until someone opens it for writing, and
        // nobody does here. The read runs on another thread so that a hang becomes a failed
        // assertion after ten seconds, not a stuck test run.
        var get = Task.Run(() => (pictures.Get(pipe, out string? error), error));
        Assert.True(get.Wait(TimeSpan.FromSeconds(10)), "reading the pipe still waits for a writer");
        Assert.Null(get.Result.Item1);
        Assert.Contains("not a regular file", get.Result.error);
    }
}
