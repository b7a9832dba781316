/*
 * Checks how a resource library loads sprites, sounds and templates by path: the size or length it
 * reads, the reuse of loaded objects, and the errors it raises. The good fixture folder serves the
 * successful and the missing lookups, the bad one the malformed files. Paths are written without
 * an extension, and the library finds the file that matches.
 */
using System.Numerics;
using LostEmperor.Engine.Resources;

namespace LostEmperor.Engine.Tests.Resources;

public class ResourceFileTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one works with its own two
    /// libraries.
    /// </summary>
    private readonly ResourceLibrary _good = Fixtures.Library("good");
    private readonly ResourceLibrary _bad = Fixtures.Library("bad");

    [Theory]
    [InlineData("Pic/face", SpriteFormat.Svg, 200, 100)] // width="200px" height="100" win over the viewBox
    [InlineData("Pic/wide", SpriteFormat.Svg, 40, 160)]  // viewBox only
    [InlineData("Pic/sheet", SpriteFormat.Png, 64, 32)]  // IHDR
    public void Sprites_know_their_natural_size(string path, SpriteFormat format, float width, float height)
    {
        var sprite = _good.LoadSprite(path);
        Assert.Equal(format, sprite.Format);
        Assert.Equal(new Vector2(width, height), sprite.NaturalSize);
        // A second load of the same path must return the same object, not an equal copy.
        Assert.Same(sprite, _good.LoadSprite(path));
    }

    [Fact]
    public void Sounds_know_their_length()
    {
        var wav = _good.LoadSound("Sound/tick"); // 11025 frames at 22050 Hz
        Assert.Equal(0.5, wav.DurationSeconds, 9);
        Assert.EndsWith("tick.wav", wav.File);
        Assert.Equal(1.25, _good.LoadSound("Sound/loop").DurationSeconds, 2);
        Assert.Same(wav, _good.LoadSound("Sound/tick"));
    }

    [Fact]
    public void Try_loads_say_false_only_when_there_is_no_file()
    {
        Assert.False(_good.TryLoadSprite("Pic/none", out var sprite));
        Assert.Null(sprite);
        Assert.False(_good.TryLoadSound("Sound/none", out _));
        Assert.False(_good.TryLoadTemplate("Scene/None", out _));
        Assert.True(_good.TryLoadTemplate("Prefab/Hand", out var hand));
        Assert.Equal("hand", hand.RootName);
        // The file exists but cannot be parsed, so the Try form throws instead of hiding the fault
        // behind false.
        Assert.Throws<ResourceException>(() => _bad.TryLoadSprite("Pic/broken", out _));
    }

    [Theory]
    [InlineData("sprite", "Pic/broken", "bad/Pic/broken.svg", "not valid XML")]
    [InlineData("sound", "Sound/broken", "bad/Sound/broken.wav", "fmt chunk is too short")]
    public void A_malformed_file_fails_naming_path_and_file(string kind, string path, string file, string fault)
    {
        // The cast gives the two branches a common type, since the two loads return different
        // ones.
        var ex = Assert.Throws<ResourceException>(() => kind == "sprite" ? _bad.LoadSprite(path) : (object)_bad.LoadSound(path));
        Assert.StartsWith($"{kind} '{path}' ({file}): ", ex.Message);
        Assert.Contains(fault, ex.Message);
        Assert.Equal(path, ex.ResourcePath);
    }

    [Fact]
    public void A_path_written_with_its_extension_gets_a_hint()
    {
        var ex = Assert.Throws<ResourceException>(() => _good.LoadSprite("Pic/face.svg"));
        Assert.Contains("write the path without its extension (\"Pic/face\")", ex.Message);
    }
}
