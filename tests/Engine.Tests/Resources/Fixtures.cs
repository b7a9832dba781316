using LostEmperor.Engine.Resources;
using LostEmperor.Testing;

namespace LostEmperor.Engine.Tests.Resources;

/// <summary>The template fixture folders: good/ builds cleanly, bad/ holds one seeded fault per file.</summary>
internal static class Fixtures
{
    public static string Folder(string name) => Path.Combine(RepoPaths.Root, "tests", "Engine.Tests", "Fixtures", "templates", name);

    public static ComponentTypes Types() => new ComponentTypes().Register(typeof(ClockFace).Assembly);

    public static ResourceLibrary Library(string folder) => new(Folder(folder), Types());

    public static World World(ResourceLibrary library) => new(new WorldOptions { Resources = library });
}
