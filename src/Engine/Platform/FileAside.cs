using System.Globalization;

namespace LostEmperor.Engine.Platform;

/// <summary>
/// Moves what is at a file's name out of the way under "&lt;name&gt;.corrupt-&lt;UTC time&gt;" (with
/// "-2", "-3"... when that is taken), so the game can write a file of its own there and whatever was
/// there is kept for a look. A link is moved as the link itself, never its target.
/// </summary>
public static class FileAside
{
    /// <summary>Returns the new name; throws the file system's IOException when nothing could be moved.</summary>
    public static string Move(string path)
    {
        string aside = NameFor(path, static name => FileKinds.Of(name) != FileKind.Missing);
        if (FileKinds.Of(path) == FileKind.Directory) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>The first free "&lt;path&gt;.corrupt-&lt;UTC time&gt;[-n]" by the caller's idea of taken (the store asks its file seam).</summary>
    public static string NameFor(string path, Func<string, bool> taken)
    {
        string stem = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = stem;
        for (int n = 2; taken(name); n++)
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>The kind in words for a message: "a folder", "a link", "a pipe or a device".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Link => "a link",
        FileKind.Special => "a pipe, a socket or a device",
        FileKind.Missing => "missing",
        _ => "a file",
    };
}
