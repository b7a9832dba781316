/*
 * Checks that template validation reports a companion whose required level field is not set. The
 * library reads the test's own template folder, with the game's component types extended by this
 * test assembly so that KitTriTrigger can be resolved.
 */
using LostEmperor.Engine.Resources;
using LostEmperor.Game.Hosting;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Kit;

public class LevelCompanionTests
{
    private static readonly string Folder = Path.Combine(RepoPaths.Root, "tests", "Game.Tests", "Kit", "Templates");

    [Fact]
    public void A_companion_without_its_level_fails_validation_naming_the_file_the_line_and_the_field()
    {
        var library = new ResourceLibrary(Folder, GameSession.CreateComponentTypes().Register(typeof(KitLevel).Assembly));
        // Single demands exactly one problem in the whole folder, so another faulty template put
        // there would fail this test.
        var problem = Assert.Single(TemplateValidator.ValidateAll(library));
        Assert.Equal("CompanionWithoutLevel", problem.ResourcePath);
        Assert.Equal(Path.Combine(Folder, "CompanionWithoutLevel.json"), problem.File);
        // The number is the position in the JSON file, so adding or removing lines above that
        // entry means changing it here and in the ToString check.
        Assert.Equal(6, problem.Line);
        Assert.Contains("level of KitTriTrigger on 'root/zone' is required: set \"level\"", problem.Message);
        Assert.Contains("CompanionWithoutLevel.json, line 6", problem.ToString());
        Assert.False(problem.IsMissingArt);
    }
}
