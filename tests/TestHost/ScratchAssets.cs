using System.Diagnostics;

namespace LostEmperor.Testing;

/// <summary>
/// A scratch asset folder that is the repository's assets plus one more level: its template (level
/// 36's rule, a press anywhere wins), its chooser tiles (the last level's pictures) and
/// the game's layout made again by the layout generator for the new count, the way a new level gets
/// its tile. Everything else is linked, not copied. Deleted on dispose.
/// </summary>
public sealed class ScratchAssets : IDisposable
{
    private ScratchAssets(string root, int added)
    {
        Root = root;
        AddedLevel = added;
    }

    /// <summary>The folder to pass as the asset root.</summary>
    public string Root { get; }

    /// <summary>The displayed number of the level added (the repository's count + 1).</summary>
    public int AddedLevel { get; }

    public static ScratchAssets WithOneMoreLevel()
    {
        string root = Directory.CreateTempSubdirectory("le-assets-").FullName;
        string assets = RepoPaths.Assets;
        int last = RepoPaths.LevelCount, added = last + 1;
        foreach (var entry in Directory.EnumerateFileSystemEntries(assets))
        {
            string name = Path.GetFileName(entry);
            if (name is "Level" or "UI" or "Layout") continue;
            Link(entry, Path.Combine(root, name));
        }
        LinkEach(Path.Combine(assets, "Level"), Path.Combine(root, "Level"));
        File.WriteAllText(Path.Combine(root, "Level", $"Level{added}.json"), $$"""
            // A fixture level past the last, played by level 36's rule: a press anywhere wins.
            { "name": "Level{{added}}", "components": [ { "type": "level36" } ],
              "children": [ { "name": "txtTap", "position": [270, 430], "size": [480, 44], "text": { "text": "点击任意处", "size": 26 } } ] }
            """);
        Directory.CreateDirectory(Path.Combine(root, "UI"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(assets, "UI")))
        {
            string name = Path.GetFileName(entry);
            if (name is "levelopen" or "levelclose") continue;
            Link(entry, Path.Combine(root, "UI", name));
        }
        foreach (var kind in new[] { "levelopen", "levelclose" })
        {
            LinkEach(Path.Combine(assets, "UI", kind), Path.Combine(root, "UI", kind));
            File.Copy(Path.Combine(assets, "UI", kind, $"{last}.svg"), Path.Combine(root, "UI", kind, $"{added}.svg"));
        }
        Directory.CreateDirectory(Path.Combine(root, "Layout"));
        MakeLayout(root);
        return new ScratchAssets(root, added);
    }

    private static void MakeLayout(string root)
    {
        var start = new ProcessStartInfo("python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = RepoPaths.Root,
        };
        foreach (var arg in new[] { "-B", "tools/layout/make_game_layout.py", Path.Combine(root, "Layout", "Game.json"), "--assets", root })
            start.ArgumentList.Add(arg);
        Process p;
        try
        {
            p = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("the layout of a scratch level is made by tools/layout/make_game_layout.py, which needs python3 on the PATH: " + e.Message, e);
        }
        using (p)
        {
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"tools/layout/make_game_layout.py failed for {root} (exit {p.ExitCode}):\n{output}");
        }
    }

    private static void LinkEach(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
            Link(entry, Path.Combine(to, Path.GetFileName(entry)));
    }

    private static void Link(string target, string link)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(link, target);
        else File.CreateSymbolicLink(link, target);
    }

    public void Dispose()
    {
        // Links are deleted as links: their targets, the repository's assets, stay.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
