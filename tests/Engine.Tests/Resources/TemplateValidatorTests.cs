/*
 * Runs the validator over whole folders of templates: the bad fixtures, the good ones and the real
 * assets. For the bad ones, the expected list is built from TemplateErrorTests.Faults plus the
 * faults that loading alone does not raise, so the two test classes have to change together.
 */
using LostEmperor.Engine.Resources;
using LostEmperor.Game.Hosting;
using LostEmperor.Testing;

namespace LostEmperor.Engine.Tests.Resources;

public class TemplateValidatorTests
{
    [Fact]
    public void Over_the_bad_fixtures_it_reports_exactly_the_seeded_faults()
    {
        var problems = TemplateValidator.ValidateAll(Fixtures.Library("bad"));
        // Both sides are sorted ordinally, so the order of reporting and the machine's culture do
        // not matter, while a fault reported twice still fails.
        var found = problems.Select(p => $"{p.ResourcePath}:{p.Line}").OrderBy(s => s, StringComparer.Ordinal).ToArray();
        var seeded = TemplateErrorTests.Faults.Select(row => $"{row[0]}:{row[1]}")
            .Append("Broken/ThrowingSetter:4") // found only by building
            .Append("Broken/MissingSound:3").Append("Broken/MissingSprite:4") // missing art: built, but reported
            .OrderBy(s => s, StringComparer.Ordinal).ToArray();
        // Broken/UsesBadPrefab adds nothing: its fault is Broken/UnknownField's, reported once.
        Assert.Equal(seeded, found);
        foreach (var p in problems)
        {
            Assert.Equal($"bad/{p.ResourcePath}.json", p.DisplayFile);
            Assert.Contains($"(bad/{p.ResourcePath}.json, line {p.Line}", p.ToString());
        }
    }

    [Fact]
    public void Over_the_good_fixtures_it_finds_nothing_and_skips_configuration()
    {
        var library = Fixtures.Library("good");
        Assert.Empty(TemplateValidator.ValidateAll(library));
        Assert.Equal(new[] { "Prefab/Hand", "Scene/Clock" }, TemplateValidator.TemplatePaths(library));
    }

    [Fact]
    public void Every_template_under_assets_checks_out()
    {
        // Uses the game's own component types, since templates under the assets may name
        // components that the engine does not register by default.
        var library = new ResourceLibrary(RepoPaths.Assets, GameSession.CreateComponentTypes());
        var problems = TemplateValidator.ValidateAll(library);
        Assert.True(problems.Count == 0,
            $"{problems.Count} problem(s) in the templates under {RepoPaths.Assets}:\n" + string.Join("\n", problems));
    }
}
