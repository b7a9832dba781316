using System.Text;
using JiebaNet.Segmenter;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Tools.Words;

// Writes the game's word table: every text the game shows in a wrapped label, cut into the words a
// line keeps whole. With --check it writes nothing and fails when the committed table differs.
bool check = args.Contains("--check");
string root = FindRepositoryRoot(args);
string assets = Path.Combine(root, "assets");
string tablePath = Path.Combine(assets, GameTexts.BreakTable);

ConfigManager.ConfigFileBaseDir = Path.Combine(AppContext.BaseDirectory, "Resources");
// A frequency high enough that the segmenter always keeps a listed word whole.
const int NameFrequency = 100_000;
var segmenter = new JiebaSegmenter();
foreach (var line in File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "names.txt")))
{
    string name = line.Trim();
    if (name.Length > 0 && name[0] != '#') segmenter.AddWord(name, NameFrequency);
}

var table = new StringBuilder();
table.Append("# The words of every wrapped text of the game: a line breaks only at a '|'. \"\\n\" is a line\n");
table.Append("# break of the text itself. Made by tools/words/make-word-breaks.sh; do not edit, make it again.\n");
foreach (var text in GameTexts.All(assets))
{
    if (text.Contains(WordBreaks.Separator) || text.Contains("\\n", StringComparison.Ordinal))
    {
        Console.Error.WriteLine($"the text \"{text}\" holds '{WordBreaks.Separator}' or a backslash-n, which the table uses; reword it");
        return 2;
    }
    var words = new List<string>();
    string[] paragraphs = text.Split('\n');
    for (int p = 0; p < paragraphs.Length; p++)
    {
        if (p > 0) words.Add("\n");
        words.AddRange(segmenter.Cut(paragraphs[p], cutAll: false, hmm: true));
    }
    var units = WordJoiner.Join(words);
    if (string.Concat(units) != text)
    {
        Console.Error.WriteLine($"the segmenter's words of \"{text}\" do not add up to the text: {string.Join("|", units)}");
        return 2;
    }
    table.Append(string.Join(WordBreaks.Separator, units).Replace("\n", "\\n", StringComparison.Ordinal)).Append('\n');
}
string made = table.ToString();

if (!check)
{
    Directory.CreateDirectory(Path.GetDirectoryName(tablePath)!);
    File.WriteAllText(tablePath, made, new UTF8Encoding(false));
    Console.WriteLine($"wrote {tablePath}");
    return 0;
}
string committed = File.Exists(tablePath) ? File.ReadAllText(tablePath) : "";
if (committed == made)
{
    Console.WriteLine($"{tablePath} matches the game's texts");
    return 0;
}
var want = made.Split('\n').ToHashSet();
var have = committed.Split('\n').ToHashSet();
Console.Error.WriteLine($"{tablePath} differs from what the game's texts make; run tools/words/make-word-breaks.sh and commit the table:");
foreach (var l in have.Except(want).Take(20)) Console.Error.WriteLine("  - " + l);
foreach (var l in want.Except(have).Take(20)) Console.Error.WriteLine("  + " + l);
return 1;

static string FindRepositoryRoot(string[] args)
{
    int at = Array.IndexOf(args, "--root");
    if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "LostEmperor.slnx"))) return dir.FullName;
    throw new InvalidOperationException("run this from inside the repository, or pass --root DIR");
}

