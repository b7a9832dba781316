/*
 * Checks PictureCache.Trim against real folders, with file write times as the record of last use.
 * Entry stores through a cache and then backdates the file, so a test sets the order of ages
 * without waiting. The cap is passed to the constructor: zero makes every entry a candidate for
 * removal, while a fraction of the measured bytes forces a choice. Warnings are collected in a
 * list, and its being empty is part of most results.
 */
using LostEmperor.Desktop.Rendering;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// The picture cache's folder held under its cap: the entries used longest ago go, a read counts
/// as a use, leftovers of a write that died go, and nothing that is not the cache's own is
/// touched, followed or removed; trouble is a warning, never an exception.
/// </summary>
public sealed class PictureCacheTrimTests : IDisposable
{
    /// <summary>
    /// Fixed and far in the past, so whatever is written or touched during a test counts as newer
    /// than the backdated files.
    /// </summary>
    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private readonly string _dir = Directory.CreateTempSubdirectory("le-picture-trim-").FullName;
    private readonly List<string> _warnings = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A child of the temporary folder that isn't created up front, so a test can leave it missing
    /// or put a file in its place.
    /// </summary>
    private string Folder => Path.Combine(_dir, "pictures");

    /// <summary>Stores an entry of incompressible pixels, last used <paramref name="hoursAfter"/> hours after <see cref="LongAgo"/>.</summary>
    private static string Entry(PictureCache cache, int n, int hoursAfter)
    {
        // The bytes of n stand in for picture content, giving each n its own key.
        string key = PictureCache.Key(PictureCache.ContentHash(BitConverter.GetBytes(n)), "all", 16, 16);
        var pixels = new byte[16 * 16 * 4];
        // Seeding with n makes the pixels repeatable. Random bytes hardly compress, so the entries
        // come out at nearly the same size and a fraction of their total stands for a known number
        // of them.
        new Random(n).NextBytes(pixels);
        cache.Store(key, 16, 16, pixels);
        string path = Path.Combine(cache.Folder!, key + ".px");
        // Must come after Store, which sets the write time to now.
        File.SetLastWriteTimeUtc(path, LongAgo.AddHours(hoursAfter));
        return path;
    }

    private static long Bytes(IEnumerable<string> files) => files.Sum(f => new FileInfo(f).Length);

    [Fact]
    public void The_entries_used_longest_ago_go_first_and_the_folder_ends_under_the_cap()
    {
        var writer = new PictureCache(Folder);
        int[] lastUse = [5, 0, 7, 2, 6, 1, 4, 3]; // written in an order unlike their ages
        var byAge = new string[lastUse.Length];
        // Files each path under its age rank: the entry written first has rank 5 and goes to slot
        // 5. Slot 0 ends up the oldest and slot 7 the newest.
        for (int i = 0; i < lastUse.Length; i++) byAge[lastUse[i]] = Entry(writer, i, lastUse[i]);
        long cap = Bytes(byAge) / 2;

        new PictureCache(Folder, _warnings.Add, cap).Trim();

        var left = Directory.GetFiles(Folder);
        // The lower bound of 1 catches a trim that empties the folder to get under the cap.
        Assert.InRange(Bytes(left), 1, cap);
        int kept = left.Length;
        Assert.InRange(kept, 1, byAge.Length - 1);
        // The survivors must be exactly the newest ones: if three are left, they are slots 5, 6
        // and 7. Both sides are sorted because a directory listing has no promised order.
        Assert.Equal(byAge[^kept..].Order(), left.Order());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void An_entry_read_in_a_later_run_outlives_entries_written_after_it()
    {
        var writer = new PictureCache(Folder);
        var paths = new[] { Entry(writer, 0, 0), Entry(writer, 1, 1), Entry(writer, 2, 2), Entry(writer, 3, 3) };
        // Seven eighths of four nearly equal entries is room for about three and a half, so
        // trimming has to remove at least one.
        var later = new PictureCache(Folder, _warnings.Add, capBytes: Bytes(paths) * 7 / 8);
        string readKey = Path.GetFileNameWithoutExtension(paths[0]);
        // Entry 0 starts as the oldest; reading it must renew its time, which leaves entry 1 as
        // the one used longest ago.
        Assert.True(later.TryLoad(readKey, 16, 16, new byte[16 * 16 * 4]));

        later.Trim();

        Assert.True(File.Exists(paths[0]), "the entry read this run was removed");
        Assert.False(File.Exists(paths[1]), "the entry used longest ago was kept");
        Assert.True(later.TryLoad(readKey, 16, 16, new byte[16 * 16 * 4]));
    }

    [Fact]
    public void Files_and_folders_not_named_as_the_cache_names_its_own_are_left_alone()
    {
        // With a cap of zero, whatever Trim takes for its own is removed, so a file that survives
        // was not recognised as an entry.
        var cache = new PictureCache(Folder, _warnings.Add, capBytes: 0);
        string own = Entry(cache, 1, 0);
        string name = Path.GetFileName(own);
        // Near misses of an entry's name: another extension, the key in upper case, something
        // added before or after it, and a proper name one folder down. Loose matching on the
        // ending or the start would delete some of them.
        var foreign = new[]
        {
            Path.Combine(Folder, "notes.txt"),
            Path.Combine(Folder, name.ToUpperInvariant()[..^3] + ".px"),
            Path.Combine(Folder, name + ".bak"),
            Path.Combine(Folder, "x" + name),
            Path.Combine(Folder, name + ".12.tmp.old"),
            Path.Combine(Folder, "sub", name), // a subfolder holding what looks like an entry
        };
        foreach (var f in foreign)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(f)!);
            File.WriteAllText(f, "mine");
            // Old times make sure these files aren't spared merely for being recent.
            File.SetLastWriteTimeUtc(f, LongAgo);
        }

        cache.Trim();

        Assert.False(File.Exists(own));
        Assert.True(Directory.Exists(Folder), "the folder itself was removed");
        // Reading the text proves both that the file is still there and that its content is
        // untouched.
        foreach (var f in foreign) Assert.Equal("mine", File.ReadAllText(f));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Links_in_the_folder_are_neither_followed_nor_removed()
    {
        string outside = Path.Combine(_dir, "elsewhere");
        var outsideEntries = new PictureCache(outside);
        // This entry is reached both through its own link and through the linked folder; the
        // second entry outside is reached through the folder link alone.
        string target = Entry(outsideEntries, 7, 0);
        Entry(outsideEntries, 8, 0);
        var cache = new PictureCache(Folder, _warnings.Add, capBytes: 0);
        string own = Entry(cache, 1, 5);
        // The link's name passes as an entry's, so it can't be spared because of its name; Trim
        // has to notice that it is a link.
        string fileLink = Path.Combine(Folder, Path.GetFileName(target)); // named as an entry
        File.CreateSymbolicLink(fileLink, target);
        string folderLink = Path.Combine(Folder, "linked");
        Directory.CreateSymbolicLink(folderLink, outside);

        cache.Trim();

        Assert.False(File.Exists(own));
        Assert.Equal(2, Directory.GetFiles(outside).Length);
        // LinkTarget is null for a missing file or a plain one, so this shows that the link itself
        // survived and still points to the same place.
        Assert.Equal(target, new FileInfo(fileLink).LinkTarget);
        Assert.Equal(outside, new DirectoryInfo(folderLink).LinkTarget);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void A_write_left_aside_by_a_run_that_died_is_removed_but_not_a_write_going_on()
    {
        var cache = new PictureCache(Folder, _warnings.Add); // far under its cap
        string entry = Entry(cache, 1, 0);
        // Temporary files are named after the entry, with a number and .tmp added. The two differ
        // in number and age, and the age is what must decide: the dead one is backdated, the live
        // one has just been written.
        string dead = entry + ".4242.tmp", live = entry + ".4343.tmp";
        File.WriteAllBytes(dead, new byte[100]);
        File.SetLastWriteTimeUtc(dead, LongAgo);
        File.WriteAllBytes(live, new byte[100]); // another run writing it right now

        cache.Trim();

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
        Assert.True(File.Exists(entry));
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData(true)]  // a file where the folder should be: it cannot be listed
    [InlineData(false)] // no folder yet: nothing to trim, and nothing to say
    public void A_folder_that_cannot_be_listed_is_one_warning_naming_it(bool fileInTheWay)
    {
        if (fileInTheWay) File.WriteAllText(Folder, "not a folder");
        var cache = new PictureCache(Folder, _warnings.Add, capBytes: 0);

        cache.Trim();

        if (fileInTheWay)
        {
            // Exactly one warning, and it has to name the folder.
            Assert.Contains(Folder, Assert.Single(_warnings));
            Assert.Equal("not a folder", File.ReadAllText(Folder));
        }
        else
        {
            Assert.Empty(_warnings);
            // Trimming must not create a folder that wasn't there.
            Assert.False(Path.Exists(Folder));
        }
    }
}
