/*
 * Checks PictureCache, which keeps rasterized pixels as files in a folder, and the part of
 * VectorPictures that feeds it. A content hash, a part and a size make a key; Store writes the
 * pixels under it and TryLoad fills the caller's buffer, or returns false on a miss. The tests
 * cover damaged entries, the choice of folder, and a second, read-only shipped layer with its list
 * of sizes. Others check which SVG files get a content hash at all, since a null hash marks a
 * picture that must not be cached.
 */
using System.Numerics;
using LostEmperor.Desktop.Rendering;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// Rasterized pictures kept between runs: an entry gives back exactly the bytes stored, a damaged
/// or foreign one is a miss, and a picture whose pixels depend on another file is never kept.
/// </summary>
public sealed class PictureCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("le-picture-cache-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Four bytes a pixel, varying with position so that shifted or swapped bytes show. The cast
    /// keeps the low eight bits: byte 40 is 280 + 3 = 283, stored as 27.
    /// </summary>
    private static byte[] Pattern(int w, int h)
    {
        var bytes = new byte[w * h * 4];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 7 + i / 13);
        return bytes;
    }

    [Fact]
    public void An_entry_reads_back_exactly_in_a_later_run_and_its_content_is_known()
    {
        // The folder does not exist yet, so Store has to create it.
        string folder = Path.Combine(_dir, "cache");
        string hash = PictureCache.ContentHash("<svg/>"u8);
        string key = PictureCache.Key(hash, "all", 5, 3);
        var stored = Pattern(5, 3);
        new PictureCache(folder).Store(key, 5, 3, stored);

        // A second instance stands for a later run: it shares no memory with the first, so what it
        // finds must come from the disk.
        var later = new PictureCache(folder);
        Assert.True(later.HasAny(hash));
        Assert.False(later.HasAny(PictureCache.ContentHash("<svg></svg>"u8)));
        var read = new byte[5 * 3 * 4];
        Assert.True(later.TryLoad(key, 5, 3, read));
        Assert.Equal(stored, read);
        // Only the successful load counts as a hit; the two HasAny questions do not.
        Assert.Equal(1, later.Hits);
        // No temporary file may be left beside the finished entry.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void Keys_differ_by_content_part_and_size()
    {
        string a = PictureCache.ContentHash("<svg a/>"u8), b = PictureCache.ContentHash("<svg b/>"u8);
        var keys = new[]
        {
            PictureCache.Key(a, "all", 10, 10), PictureCache.Key(b, "all", 10, 10),
            PictureCache.Key(a, "0,0,5,5", 10, 10), PictureCache.Key(a, "all", 10, 11),
        };
        Assert.Equal(keys.Length, keys.Distinct().Count());
        // The same input must give the same key again, or no later run would find its entries.
        Assert.Equal(keys[0], PictureCache.Key(a, "all", 10, 10));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("other size")]
    [InlineData("garbage")]
    [InlineData("missing")]
    public void A_damaged_or_foreign_entry_is_a_miss(string damage)
    {
        var cache = new PictureCache(_dir);
        string key = PictureCache.Key(PictureCache.ContentHash("x"u8), "all", 8, 8);
        cache.Store(key, 8, 8, Pattern(8, 8));
        // An entry's file is its key plus ".px"; the cases below damage that file behind the
        // cache's back.
        string file = Path.Combine(_dir, key + ".px");
        switch (damage)
        {
            case "truncated":
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "other size":
                // 4 × 16 has as many bytes as 8 × 8, 256 of pixels, and goes under the same key,
                // so neither name nor length gives it away: the size itself must be checked.
                cache.Store(key, 4, 16, Pattern(4, 16));
                break;
            case "garbage":
                // Bare pixels of the right count, without whatever else Store puts in an entry.
                File.WriteAllBytes(file, Pattern(8, 8));
                break;
            case "missing":
                File.Delete(file);
                break;
        }
        Assert.False(cache.TryLoad(key, 8, 8, new byte[8 * 8 * 4]));
        Assert.Equal(0, cache.Hits);
    }

    [Theory]
    [InlineData("/d", "/x/cache", "/d/cache/pictures")] // a named data folder keeps its own
    [InlineData(null, "/x/cache", "/x/cache/lost-emperor/pictures")]
    [InlineData(null, "relative/cache", "/home/p/.cache/lost-emperor/pictures")] // not absolute: ignored, as the XDG rules say
    [InlineData(null, null, "/home/p/.cache/lost-emperor/pictures")]
    public void The_cache_folder_follows_the_data_folder_or_the_xdg_rule(string? dataDirOption, string? xdgCache, string expected)
    {
        // The expected paths follow the Linux rule, so elsewhere the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        // The environment is passed in as a function, so the real HOME is not read. "/unused"
        // appears in no expected path, so a folder wrongly taken from the data folder would show.
        string folder = PictureCache.FolderFor(dataDirOption, dataDirOption ?? "/unused", name => name switch
        {
            "HOME" => "/home/p",
            "XDG_CACHE_HOME" => xdgCache,
            _ => null,
        });
        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// PictureCache.None answers a well-formed request with a miss and does not throw, so callers
    /// need no null check.
    /// </summary>
    [Fact]
    public void Without_a_folder_nothing_is_kept() =>
        Assert.False(PictureCache.None.TryLoad(PictureCache.Key("00", "all", 1, 1), 1, 1, new byte[4]));

    /// <summary>
    /// A reference to a part of the same document or to inline data leaves the pixels dependent on
    /// this file alone, so it may be cached. One that names another file may not: that file could
    /// change while the hash stayed the same.
    /// </summary>
    [Theory]
    [InlineData("<use href=\"#part\"/>", true)]
    [InlineData("<image href='data:image/png;base64,AAAA'/>", true)]
    [InlineData("<image href=\"other.svg\"/>", false)]
    [InlineData("<image xlink:href = \"sub/other.png\"/>", false)]
    [InlineData("<image href=other.svg/>", false)]
    [InlineData("<use href=' #part'/>", true)]
    [InlineData("<text>中文 href 说明</text>", true)]
    // Characters outside ASCII where white space may stand: the text decides, as it always has.
    [InlineData("<image href\u3000=\"other.svg\"/>", false)]
    [InlineData("<use href=\"\u00A0#part\"/>", true)]
    [InlineData("<image href=\"\u00A0other.svg\"/>", false)]
    public void Only_pictures_drawn_from_their_own_file_alone_are_cached(string element, bool cacheable)
    {
        string file = Path.Combine(_dir, "p.svg");
        // The rectangle with the id "part" gives the "#part" rows a target inside the document.
        File.WriteAllText(file, $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"8\" height=\"8\">{element}<rect id=\"part\" width=\"8\" height=\"8\"/></svg>");
        using var pictures = new VectorPictures(_dir);
        Assert.Equal(cacheable, pictures.ContentHash(file) is not null);
        // A file that does not exist gives null as well, and does not throw.
        Assert.Null(pictures.ContentHash(Path.Combine(_dir, "missing.svg")));
    }

    [Fact]
    public void A_registered_picture_is_parsed_when_first_asked_for()
    {
        using var pictures = new VectorPictures(_dir);
        pictures.Register("host:red.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"#ff0000\"/></svg>");
        Assert.Equal(0, pictures.Parsed);
        Assert.NotNull(pictures.ContentHash("host:red.svg"));
        var pixels = new byte[4 * 4 * 4];
        VectorPictures.Rasterize(pictures.Get("host:red.svg", out _)!, new Vector2(4, 4), null, 4, 4, pixels);
        // The count was 0 after Register and is 1 after both ContentHash and Get, so the two
        // together parse the text only once.
        Assert.Equal(1, pictures.Parsed);
        // Bytes are in the order red, green, blue, alpha.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
    }

    [Fact]
    public void The_shipped_layer_serves_what_the_folder_lacks_and_is_never_written_or_aged()
    {
        string user = Path.Combine(_dir, "user"), shipped = Path.Combine(_dir, "shipped");
        string onlyShipped = PictureCache.Key(PictureCache.ContentHash("<svg s/>"u8), "all", 4, 4);
        string both = PictureCache.Key(PictureCache.ContentHash("<svg b/>"u8), "all", 4, 4);
        new PictureCache(shipped).Store(onlyShipped, 4, 4, Pattern(4, 4));
        new PictureCache(shipped).Store(both, 4, 4, Pattern(4, 4));
        // All zeros here against the pattern in the shipped layer, so the bytes read tell which
        // layer answered.
        new PictureCache(user).Store(both, 4, 4, new byte[4 * 4 * 4]);
        var old = DateTime.UtcNow.AddDays(-3);
        // Set after the entries are stored, as storing would renew the times. Three days back, any
        // later touch is visible.
        foreach (var f in Directory.GetFiles(shipped)) File.SetLastWriteTimeUtc(f, old);

        var cache = new PictureCache(user, shipped: shipped);
        Assert.True(cache.HasAny(PictureCache.ContentHash("<svg s/>"u8)));
        var read = new byte[4 * 4 * 4];
        Assert.True(cache.TryLoad(onlyShipped, 4, 4, read));
        Assert.Equal(Pattern(4, 4), read);
        var rows = new List<int>();
        // The buffer holds 4 × 4 × 2 = 32 bytes, two rows of 16, so the four rows arrive in two
        // bands, starting at rows 0 and 2.
        Assert.True(cache.TryLoadBands(onlyShipped, 4, 4, new byte[4 * 4 * 2], (first, n) => rows.Add(first)));
        Assert.Equal(new[] { 0, 2 }, rows);
        // The player's own entry comes first (here: all zero).
        Assert.True(cache.TryLoad(both, 4, 4, read));
        Assert.All(read, b => Assert.Equal(0, b));

        // Writes go to the player's folder; the layer's entries keep their times (a trim never sees them).
        cache.Store(PictureCache.Key(PictureCache.ContentHash("<svg n/>"u8), "all", 4, 4), 4, 4, Pattern(4, 4));
        Assert.Equal(2, Directory.GetFiles(shipped).Length);
        Assert.All(Directory.GetFiles(shipped), f => Assert.Equal(old, File.GetLastWriteTimeUtc(f)));
        // The entry stored at the start and the one just written. The picture loaded from the
        // shipped layer was not copied here, which the last check of this test relies on.
        Assert.Equal(2, Directory.GetFiles(user, "*.px").Length);

        // Without a folder of the player's (none could be made), the layer still serves.
        Assert.True(new PictureCache(Path.Combine(_dir, "never-made"), shipped: shipped).TryLoad(onlyShipped, 4, 4, read));
        Assert.False(new PictureCache(user, shipped: Path.Combine(_dir, "no-layer")).TryLoad(onlyShipped, 4, 4, read));
    }

    /// <summary>
    /// A size the shipped layer lacks is served by the nearest one its list holds within the
    /// window's reuse rule, never when the exact size is kept in either layer, nor from a layer
    /// without a list (an older bake), nor past the rule.
    /// </summary>
    [Theory]
    [InlineData(40, 40, true, false, "38x38")]   // the nearest of two that serve
    [InlineData(30, 30, true, false, "38x38")]   // 38 is within +50 % of 30
    [InlineData(60, 60, true, false, "")]        // none within -10 %: drawn from the SVG
    [InlineData(38, 38, true, false, "")]        // held exactly: no stand-in needed
    [InlineData(40, 40, true, true, "")]         // drawn exactly before, in the player's cache
    [InlineData(40, 40, false, false, "")]       // no list beside the layer
    public void A_near_shipped_size_stands_in_for_one_not_baked(int w, int h, bool withList, bool inUserCache, string expected)
    {
        // For 40, both baked sizes serve: 38 is 5 % smaller and 52 is 30 % larger, and 38 is
        // nearer. For 30, 38 is 27 % larger but 52 is 73 %, past the rule. For 60, even 52 is 13 %
        // too small.
        string shipped = Path.Combine(_dir, "shipped");
        string hash = PictureCache.ContentHash("<svg s/>"u8);
        foreach (int side in new[] { 38, 52 }) new PictureCache(shipped).Store(PictureCache.Key(hash, "all", side, side), side, side, Pattern(side, side));
        // Each list line is hash, part, width and height, separated by tabs. The damaged line must
        // be passed over, and so must the 40 × 40 of another part, which would otherwise win the
        // first row.
        if (withList)
            File.WriteAllLines(Path.Combine(shipped, PictureCache.ShippedIndexName),
                [$"{hash}\tall\t38\t38", $"{hash}\tall\t52\t52", "a damaged line", $"{hash}\tother\t40\t40"]);

        var cache = new PictureCache(Path.Combine(_dir, "user"), shipped: shipped);
        if (inUserCache) cache.Store(PictureCache.Key(hash, "all", w, h), w, h, Pattern(w, h));
        var near = cache.ShippedStandIn(hash, "all", w, h, SpriteCache.Serves);
        Assert.Equal(expected, near is { } n ? $"{n.W}x{n.H}" : "");
        if (near is { } found) Assert.True(cache.TryLoad(PictureCache.Key(hash, "all", found.W, found.H), found.W, found.H, new byte[found.W * found.H * 4]));
    }
}
