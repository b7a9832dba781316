/*
 * Checks how tag-filtered trigger zones react to contacts by calling OnContactBegin and
 * OnContactEnd on them directly, so no physics step takes part. The small trigger subclasses make
 * the reaction visible: two write lines to the level's Reports list, and one hands the zone a
 * level field to hold. A test puts a zone and its movers in Host.World, sends the contacts in a
 * chosen order and reads the level's state back.
 */
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

public sealed class KitTriTrigger : TagTrigger<KitLevel>
{
    protected override void Entered(Collider other) => Level.Reports.Add("enter " + other.SceneObject.Name);

    protected override void Left(Collider other) => Level.Reports.Add("leave " + other.SceneObject.Name);
}

/// <summary>
/// Watches the car tag in place of the default one and does not override Left, so a car that enters
/// and leaves gives one report.
/// </summary>
public sealed class KitCarTrigger : TagTrigger<KitLevel>
{
    protected override string WatchedTag => Tags.Car;

    protected override void Entered(Collider other) => Level.Reports.Add("enter " + other.SceneObject.Name);
}

public sealed class KitFlagTrigger : FlagTrigger<KitLevel>
{
    /// <summary>
    /// Returned by reference, so what the base class writes lands in the level's own field, where
    /// the test reads it.
    /// </summary>
    protected override ref bool Flag => ref Level.inside;
}

public class TagTriggerTests : KitTest
{
    [Fact]
    public void A_flag_zone_holds_its_levels_flag_while_its_tag_is_in_it_and_ignores_others()
    {
        var zone = Companion<KitFlagTrigger>(new SceneObject(Host.World, "zone"), Level);
        var tri = new SceneObject(Host.World, "tri") { Tag = Tags.Tri }.AddComponent<BoxCollider>();
        var car = new SceneObject(Host.World, "car") { Tag = Tags.Car }.AddComponent<BoxCollider>();

        zone.OnContactBegin(car);
        Assert.False(Level.inside);
        zone.OnContactBegin(tri);
        Assert.True(Level.inside);
        // The car's end must not clear the flag, because Tri is still inside.
        zone.OnContactEnd(car);
        Assert.True(Level.inside);
        zone.OnContactEnd(tri);
        Assert.False(Level.inside);
    }

    /// <summary>
    /// Columns: whether the zone watches cars, the mover's tag, whether the game is playing, and
    /// the reports expected in order.
    /// </summary>
    public static TheoryData<bool, string, bool, string[]> Contacts => new()
    {
        { false, "Tri", true, new[] { "enter mover", "leave mover" } },
        { false, "Tri", false, new[] { "enter mover", "leave mover" } }, // contacts are not gated by the mode
        { false, "car", true, Array.Empty<string>() },
        { false, "tri", true, Array.Empty<string>() },                  // tags compare exactly
        { false, "Untagged", true, Array.Empty<string>() },
        { true, "car", true, new[] { "enter mover" } },                  // no Left: the default hears nothing
        { true, "Tri", true, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_zone_hears_only_its_tag_entering_and_leaving(bool watchesCars, string tag, bool playing, string[] reports)
    {
        SetPlaying(playing);
        var zone = new SceneObject(Host.World, "zone");
        TagTrigger<KitLevel> trigger = watchesCars ? Companion<KitCarTrigger>(zone, Level) : Companion<KitTriTrigger>(zone, Level);
        var mover = new SceneObject(Host.World, "mover") { Tag = tag };
        var collider = mover.AddComponent<BoxCollider>();

        trigger.OnContactBegin(collider);
        trigger.OnContactEnd(collider);

        Assert.Equal(reports, Level.Reports);
    }
}
