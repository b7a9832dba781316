/*
 * Loads pictures that refer to a web address and counts the connections a local listener receives.
 * The constructor starts the listener and leaves Serve running in the background; Serve raises
 * _connections for an accepted client and answers it with a red PNG. The tests write a picture
 * with the listener's address in it, load it through VectorPictures, wait briefly and then expect
 * the counter at zero. Dispose ends the loop before the fixture's folders go.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using LostEmperor.Desktop.Rendering;
using static LostEmperor.Desktop.Tests.Rendering.PictureFixture;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// No picture makes a request: a real HTTP server on 127.0.0.1 that would answer every request
/// with a red picture receives no connection, whatever form the address takes.
/// </summary>
public sealed class PictureNetworkTests : IDisposable
{
    private readonly PictureFixture _game = new();
    /// <summary>
    /// Port 0 lets the system choose a free port, so test runs do not collide; the number can be
    /// read once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _connections;

    public PictureNetworkTests()
    {
        // Start has to come before Serve, because accepting on a listener that is not started
        // throws.
        _listener.Start();
        _ = Serve();
    }

    private string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>
    /// Runs until cancellation or until the listener is stopped; both surface as one of the
    /// exceptions caught below and end the loop quietly.
    /// </summary>
    private async Task Serve()
    {
        byte[] red = Png(Red);
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Counted on accept, before a byte is read, so a bare connection without a request
            // also fails the test. Interlocked is used because this runs on a pool thread, apart
            // from the test's own.
            Interlocked.Increment(ref _connections);
            using (client)
            {
                var stream = client.GetStream();
                // The request is read and ignored: the answer is the same red PNG whatever path
                // was asked for.
                await stream.ReadAsync(new byte[4096]);
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Type: image/png\r\nContent-Length: {red.Length}\r\n\r\n"));
                await stream.WriteAsync(red);
            }
        }
    }

    /// <summary>
    /// The rows carry {http} because the port is not known until a test instance exists. The rect
    /// in the filter row has no fill, which SVG paints black, so the blue expected there also means
    /// that the rect does not appear unfiltered.
    /// </summary>
    public static TheoryData<string, string> Forms => new()
    {
        { "an image", Image("{http}/x.png") },
        { "an image in a data: picture", Image(DataSvg(Doc(Image("{http}/nested.png")))) },
        { "an image behind xml:base", "<image xml:base='{http}/' width='4' height='4' href='x.png'/>" },
        { "a use of another document", "<use href='{http}/g.svg#r'/>" },
        { "a filter's image", "<filter id='f'><feImage href='{http}/fe.png'/></filter><rect width='4' height='4' filter='url(#f)'/>" },
        { "a mask in another document", "<rect width='4' height='4' fill='#00f' mask='url({http}/m.svg#m)'/>" },
        { "a paint in another document", "<rect width='4' height='4' style='fill:url({http}/g.svg#g)'/>" },
        { "a text reference", "<text y='3'><tref href='{http}/t.svg#t'/></text>" },
        { "a font face", "<style>@font-face { font-family: X; src: url({http}/f.ttf); }</style><text font-family='X' y='3'>a</text>" },
        { "an imported style sheet", "<style>@import url({http}/a.css);</style>" },
        { "a script", "<script href='{http}/s.js'/>" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void No_form_of_address_makes_a_request(string what, string content)
    {
        // Puts the running listener's address in place of the placeholder.
        string file = _game.Write("bus.svg", Doc(content.Replace("{http}", Address)));
        using var pictures = new VectorPictures(_game.Assets);
        var picture = pictures.Get(file, out string? error);
        Assert.True(picture is not null, $"{what}: {error}");
        Thread.Sleep(50); // a connection the library opened is accepted by then
        Assert.True(_connections == 0, $"{what}: {_connections} request(s) reached the server");
        Assert.Equal(Blue, Centre(picture!));
    }

    [Fact]
    public void A_style_sheet_named_before_the_root_makes_no_request()
    {
        // The instruction stands ahead of the root element, outside the content that the other
        // rows vary, so it needs a test of its own. The sheet is skipped with one warning and the
        // picture still loads.
        string file = _game.Write("bus.svg", $"<?xml-stylesheet href='{Address}/b.css' type='text/css'?>" + Doc(""));
        var warnings = new List<string>();
        using var pictures = new VectorPictures(_game.Assets, warnings.Add);
        Assert.NotNull(pictures.Get(file, out _));
        Thread.Sleep(50);
        Assert.Equal(0, _connections);
        Assert.Contains("xml-stylesheet", Assert.Single(warnings));
    }

    public void Dispose()
    {
        // Cancelling first lets a pending accept end through its token; stopping the listener then
        // releases the port.
        _stop.Cancel();
        _listener.Stop();
        _game.Dispose();
    }
}
