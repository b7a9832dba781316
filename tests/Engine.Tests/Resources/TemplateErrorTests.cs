/*
 * Loads deliberately broken templates and checks what the failure tells the person who has to mend
 * them. Faults supplies a path, a line and a message fragment to the main theory, which loads the
 * template through _library and inspects the ResourceException. Other tests take the cases that
 * differ: missing art, which is logged while the clone is still built, a fault inside a prefab, a
 * setter that throws while cloning, two faults in one file, refused paths and shared component
 * names. Expected lines and wording are tied to the fixture files, so a changed fixture or message
 * has to be matched here.
 */
using LostEmperor.Engine.Resources;

namespace LostEmperor.Engine.Tests.Resources;

// Every seeded fault of Fixtures/templates/bad/Broken must come out as an exception that names the
// template path, its file and the line of the fault, and says what is wrong.
public class TemplateErrorTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so Fixtures.Library runs again before each
    /// one.
    /// </summary>
    private readonly ResourceLibrary _library = Fixtures.Library("bad");

    /// <summary>
    /// A row holds the template path without its extension, the line expected in the exception,
    /// counted from 1, and a fragment of the message. The fragment is searched for with Contains,
    /// so its wording must be exact but it may leave out what surrounds it.
    /// </summary>
    public static TheoryData<string, int, string> Faults => new()
    {
        { "Broken/Malformed", 4, "not valid JSON" },
        { "Broken/DuplicateKey", 3, "the key \"name\" is written twice in one object (first on line 2)" },
        { "Broken/UnknownComponent", 3, "unknown component 'ClockFase'; did you mean 'ClockFace'?" },
        { "Broken/UnknownField", 4, "unknown field 'speeed' of HandSpin on 'root'; did you mean 'speed'?" },
        { "Broken/UnknownKey", 3, "unknown node key 'postion'; did you mean 'position'?" },
        { "Broken/BadReference", 4, "reference \"@hands/hour\" does not resolve: 'root/hands' has no child 'hour'" },
        { "Broken/WrongComponent", 4, "\"@hand\" is 'root/hand', which has no Image (it has TextLabel)" },
        { "Broken/WrongType", 4, "'count' of ClockFace on 'root' takes a whole number, not the string \"three\"" },
        { "Broken/WrongNodeKey", 4, "\"position\" of node 'root/hand' takes [x, y] or [x, y, z], not the string \"left\"" },
        { "Broken/WrongListItem", 4, "'steps' of ClockFace on 'root'[2] takes a whole number, not the string \"three\"" },
        { "Broken/WrongRect", 4, "'sprite' of Image on 'root' rect takes [x, y, width, height], not a list of 3" },
        { "Broken/NoAt", 4, "write \"@hand\" if you mean the object at that path" },
        { "Broken/EscapingPath", 3, "sprite path '../good/Pic/face' is refused" },
        { "Broken/MissingRequired", 4, "level of ClockFace on 'root' is required" },
        { "Broken/MissingTemplate", 3, "cannot use template 'Prefab/Nope': template 'Prefab/Nope' (bad/Prefab/Nope.json): no such file" },
        { "Broken/Cycle", 4, "template 'Broken/Cycle' would contain itself (Broken/Cycle -> Broken/Cycle)" },
        { "Broken/Ambiguous", 3, "'Twin' is ambiguous: it names LostEmperor.Engine.Tests.Resources.LevelA.Twin and LostEmperor.Engine.Tests.Resources.LevelB.Twin" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_template_fails_naming_path_file_line_and_the_fault(string path, int line, string fault)
    {
        // Assert.Throws accepts only this exact type, so a raw JSON or I/O exception escaping from
        // the loader fails the test, as would a subclass.
        var ex = Assert.Throws<ResourceException>(() => _library.LoadTemplate(path));
        Assert.Equal(path, ex.ResourcePath);
        Assert.Equal(Path.Combine(Fixtures.Folder("bad"), path + ".json"), ex.File);
        Assert.Equal(line, ex.Line);
        // The expected prefix stops after "column " because the rows carry no column number.
        Assert.StartsWith($"template '{path}' (bad/{path}.json, line {line}, column ", ex.Message);
        Assert.Contains(fault, ex.Message);
        Assert.True(ex.Problems.Count <= 1, ex.Message); // each file holds one fault, and it is not echoed
    }

    [Theory]
    [InlineData("Broken/MissingSprite", 4, "sprite 'Pic/nothing': no file bad/Pic/nothing.svg or bad/Pic/nothing.png")]
    [InlineData("Broken/MissingSound", 3, "sound 'Sound/none': no file bad/Sound/none.wav")]
    public void Missing_art_is_logged_and_the_template_still_builds_for_the_game_to_go_on(string path, int line, string fault)
    {
        var world = Fixtures.World(_library);
        var root = world.Instantiate(path);
        Assert.NotNull(root);
        // Assert.Single fails on none and on two, so one missing file has to give exactly one
        // error entry.
        var logged = Assert.Single(world.Log.Recent, l => l.Level == LostEmperor.Engine.Diagnostics.LogLevel.Error);
        Assert.Contains($"template '{path}' (bad/{path}.json, line {line}", logged.Message);
        Assert.Contains(fault, logged.Message);
        Assert.Contains("magenta", logged.Message);
        // A template without an Image gives null here and skips the sprite check; the log checks
        // above still cover it.
        var image = root.GetComponentInChildren<LostEmperor.Engine.UI.Image>();
        if (image is not null) Assert.True(image.Sprite is { IsMissing: true }, "a missing picture keeps a placeholder sprite, never a silent blank");
        // The validator still fails on it, so the missing file cannot ship unnoticed.
        var problem = Assert.Single(TemplateValidator.ValidateAll(_library), p => p.ResourcePath == path);
        // The same gap is met twice: Instantiate goes on past it, while ValidateAll returns it as
        // a problem flagged as missing art.
        Assert.True(problem.IsMissingArt);
    }

    [Fact]
    public void Json_columns_count_characters_not_bytes()
    {
        var ex = Assert.Throws<ResourceException>(() => _library.LoadTemplate("Broken/Malformed"));
        // Line 4 is `  "text": { "text": "关卡" } "children": []`; the stray key starts at character 28
        // (byte 32: each of the two hanzi takes three bytes).
        Assert.Equal(28, ex.Column);
    }

    [Fact]
    public void A_fault_inside_a_prefab_names_the_prefab_file_and_the_template_using_it()
    {
        var ex = Assert.Throws<ResourceException>(() => _library.LoadTemplate("Broken/UsesBadPrefab"));
        // ResourcePath is the prefab's, not the path asked for, so the file to edit is named; the
        // asking template appears only in the "used by" part. The node is 'root/spin' here, where
        // loading the prefab alone gives 'root', because it is named by its place in the using
        // template.
        Assert.Equal("Broken/UnknownField", ex.ResourcePath);
        Assert.Equal(4, ex.Line);
        Assert.Contains("(bad/Broken/UnknownField.json, line 4, column 21, used by 'Broken/UsesBadPrefab')", ex.Message);
        Assert.Contains("unknown field 'speeed' of HandSpin on 'root/spin'", ex.Message);
    }

    [Fact]
    public void A_setter_that_throws_fails_the_clone_at_its_line_and_attaches_nothing()
    {
        var world = Fixtures.World(_library);
        var ex = Assert.Throws<ResourceException>(() => world.Instantiate("Broken/ThrowingSetter"));
        Assert.Equal(4, ex.Line);
        Assert.Contains("setting limit of ThrowingSetter on 'root' threw ArgumentOutOfRangeException: limit cannot be negative", ex.Message);
        // A clone that fails midway must leave the world as it was, with no half-built root
        // hanging under world.Root.
        Assert.Equal(0, world.Root.Transform.ChildCount);
    }

    [Fact]
    public void Several_faults_in_one_file_are_all_listed()
    {
        var dir = Directory.CreateTempSubdirectory("templates-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, "Two.json"), "{\n \"name\": \"r\",\n \"shown\": 1,\n \"tag\": 2\n}");
            var ex = Assert.Throws<ResourceException>(() => new ResourceLibrary(dir.FullName, Fixtures.Types()).LoadTemplate("Two"));
            Assert.Equal(new[] { 3, 4 }, ex.Problems.Select(p => p.Line));
            // Two problems give 2 - 1 = 1 more, and the second one's line must still be in the
            // text.
            Assert.Contains("and 1 more problem", ex.Message);
            Assert.Contains("line 4", ex.Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Covers climbing with "..", absolute and drive paths, backslashes, and empty or "." segments.
    /// In the second row "Pic/.." returns to the asset folder and the next ".." leaves it for the
    /// sibling folder good.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Pic/../../good/Pic/face")]
    [InlineData("/etc/passwd")]
    [InlineData("Pic\\hand")]
    [InlineData("C:/Windows/win")]
    [InlineData("Pic//hand")]
    [InlineData("./Pic/hand")]
    [InlineData("Pic/hand/")]
    [InlineData("")]
    public void Paths_that_could_leave_the_asset_folder_are_refused_for_every_kind(string path)
    {
        foreach (var load in new Action[] { () => _library.LoadSprite(path), () => _library.LoadSound(path), () => _library.LoadTemplate(path) })
        {
            var ex = Assert.Throws<ResourceException>(load);
            Assert.Contains($"path '{path}' is refused", ex.Message);
            // A refused path has no file to report, so File is null, unlike in the faults above.
            Assert.Null(ex.File);
        }
        // The Try form throws as well: a refused path is not reported as an ordinary false.
        Assert.Throws<ResourceException>(() => _library.TryLoadSprite(path, out _));
    }

    [Fact]
    public void Component_names_resolve_by_full_name_when_the_simple_one_is_shared()
    {
        var types = Fixtures.Types();
        // The registry itself throws ArgumentException; the same ambiguity met inside a template
        // comes out as the ResourceException of the Ambiguous row.
        var ex = Assert.Throws<ArgumentException>(() => types.Resolve("Twin"));
        Assert.Contains("LevelA.Twin and LostEmperor.Engine.Tests.Resources.LevelB.Twin", ex.Message);
        Assert.Equal(typeof(LevelB.Twin), types.Resolve("LostEmperor.Engine.Tests.Resources.LevelB.Twin"));
        Assert.Equal(typeof(LostEmperor.Engine.UI.Image), new ComponentTypes().Resolve("Image")); // the engine's are there by default
        Assert.False(new ComponentTypes().TryResolve("ClockFace", out _, out _)); // the tests' only once registered
    }
}
