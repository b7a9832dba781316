/*
 * Turns the clock scene file into a live object tree and compares that tree with literal values.
 * xUnit makes a new instance of the class for each test, so the constructor gives every test its
 * own library, world and freshly instantiated clock. The tests look objects up by their path below
 * the clock, then read transforms, pictures, game fields, references and what components recorded
 * while being created. The expected values mirror the fixture files, so an edit there has to be
 * matched here. The last two tests instantiate once more in the same world, to compare clones and
 * to place one under a parent.
 */
using System.Numerics;
using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.Resources;

// Builds Fixtures/templates/good/Scene/Clock.json (which uses the prefab Prefab/Hand twice) and
// checks what came out against what the file says.
public class TemplateBuildTests
{
    private readonly ResourceLibrary _library = Fixtures.Library("good");
    private readonly World _world;
    private readonly SceneObject _clock;

    /// <summary>
    /// Field initialisers run before this body, so the library exists when the world is built on
    /// it. Nothing steps the world here, so what the tests see is the state Instantiate leaves
    /// behind.
    /// </summary>
    public TemplateBuildTests()
    {
        _world = Fixtures.World(_library);
        _clock = _world.Instantiate("Scene/Clock");
    }

    /// <summary>
    /// Takes a slash-separated path relative to the clock, such as "marks/m1/num". A miss throws
    /// with that path in the message, which tells more than a null reference further down the test.
    /// </summary>
    private SceneObject At(string path) =>
        _clock.Transform.Find(path)?.SceneObject ?? throw new Xunit.Sdk.XunitException($"no '{path}' under clock");

    /// <summary>
    /// Collects the direct children only, by index, so comparing the array checks their order and
    /// number as well as their names.
    /// </summary>
    private static string[] ChildNames(SceneObject o)
    {
        var names = new string[o.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = o.Transform.GetChild(i).SceneObject.Name;
        return names;
    }

    /// <summary>
    /// Allows a distance below 0.001, because a position that went through a rotation seldom comes
    /// out as an exact float.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Tree_keeps_names_order_shown_flags_tags_and_transforms()
    {
        Assert.Equal("clock", _clock.Name);
        Assert.Same(_world.Root.Transform, _clock.Transform.Parent);
        Assert.Equal(new[] { "title", "marks", "hourHand", "minuteHand", "secondHand", "button", "field", "box" }, ChildNames(_clock));
        Assert.Equal(new[] { "grip", "cap" }, ChildNames(At("hourHand"))); // prefab children, then the instance's
        Assert.Equal(new[] { "grip" }, ChildNames(At("minuteHand")));

        Assert.Equal(new Vector3(270, 480, 0), _clock.Transform.Position);
        Assert.Equal(new Vector2(400, 400), _clock.Transform.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), _clock.Transform.Pivot);

        var m2 = At("marks/m2").Transform;
        Assert.Equal(30f, m2.LocalEulerAngles.Z);
        Assert.Equal(new Vector3(2, 2, 1), m2.LocalScale);
        var m3 = At("marks/m3").Transform;
        // The third argument compares to three decimals, so a small float error in the angle does
        // not fail the test.
        Assert.Equal(330f, m3.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1, 0.5f, 1), m3.LocalScale);
        Assert.Equal(new Vector2(0, 1), m3.Pivot);
        Assert.Equal(new Vector3(5, 6, 7), m3.LocalPosition);

        // Shown is the object's own flag, while Acts also depends on its ancestors: m1 is shown
        // itself, but its hidden parent "marks" keeps it from acting.
        Assert.False(At("marks").Shown);
        Assert.True(At("marks/m1").Shown);
        Assert.False(At("marks/m1").Acts);
        Assert.Equal("Tri", At("marks/m1").Tag);
        Assert.Equal("Untagged", _clock.Tag);

        // The prefab's pivot and size, the instance's angle: the grip, 150 up the hand, turns to the left.
        var hour = At("hourHand").Transform;
        Assert.Equal(new Vector2(0.5f, 0), hour.Pivot);
        Assert.Equal(new Vector2(20, 160), hour.Size);
        Assert.Equal(90f, hour.Angle, 3);
        // The hand's pivot lies at the clock's position (270, 480). A turn of 90 degrees takes the
        // offset (0, 150) to (-150, 0), and 270 - 150 gives x = 120 with y unchanged.
        Near(new Vector3(120, 480, 0), At("hourHand/grip").Transform.Position);
        Assert.Equal(0f, At("minuteHand").Transform.Angle);
    }

    [Fact]
    public void Pictures_and_labels_get_sprites_cut_outs_colours_and_text_settings()
    {
        var face = _clock.GetComponent<Image>()!;
        Assert.Equal("Pic/face", face.Sprite!.Path);
        Assert.Equal(SpriteFormat.Svg, face.Sprite.Format);
        // Channels are floats from 0 to 1, so each byte is divided by 255: 0xee is 238, which
        // gives about 0.933.
        Assert.Equal(new Color4(1, 0xee / 255f, 0xdd / 255f, 0xcc / 255f), face.Color);
        Assert.False(face.RaycastTarget);
        Assert.Equal(2, face.Order);

        // A cut-out of a PNG; with no size given, the node takes the cut-out's size.
        var m1 = At("marks/m1");
        var cut = m1.GetComponent<Image>()!.Sprite!;
        Assert.Equal(new RectF(0, 0, 32, 16), cut.Source);
        // The cut-out does not narrow NaturalSize: it stays 64 by 32 while Source is 32 by 16, and
        // the node's size checked below follows Source.
        Assert.Equal(new Vector2(64, 32), cut.NaturalSize);
        Assert.Equal(SpriteFormat.Png, cut.Format);
        Assert.Equal(new Vector2(32, 16), m1.Transform.Size);

        // An image without a sprite is still built as a component; its Sprite is null and it comes
        // out white and open to raycasts.
        var plain = At("marks/m2").GetComponent<Image>()!;
        Assert.Null(plain.Sprite);
        Assert.Equal(Color4.White, plain.Color);
        Assert.True(plain.RaycastTarget);
        Assert.Equal(Color4.Black, At("marks/m3").GetComponent<Image>()!.Color);

        var title = At("title").GetComponent<TextLabel>()!;
        Assert.Equal("迷途皇帝", title.Text);
        Assert.Equal(32f, title.FontSize);
        Assert.Equal(TextAlign.Top, title.Align);
        Assert.False(title.Wrap);
        Assert.True(title.Bold);
        Assert.Equal(3f, title.OutlineWidth);
        Assert.Equal(Color4.White, title.OutlineColor);
        Assert.Equal(new Color4(0x3b / 255f, 0x2a / 255f, 0x20 / 255f, 1), title.Color);
        Assert.Equal("12", At("marks/m1/num").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Game_fields_get_values_of_every_kind()
    {
        var face = _clock.GetComponent<ClockFace>()!;
        Assert.Equal(3, face.count);
        Assert.Equal(1.5f, face.speed);
        // Exact comparison works for these numbers because 0.25, 1.5 and 0.5 have exact binary
        // forms.
        Assert.Equal(0.25, face.ratio);
        Assert.True(face.isRight);
        Assert.Equal("关卡 1", face.title);
        Assert.Equal(HandMode.Minute, face.mode);
        Assert.Equal(new Vector2(3, 4), face.offset);
        Assert.Equal(new Vector3(1, 2, 0), face.lift);
        Assert.Equal(new Color4(1, 0, 0, 0.5f), face.tint);
        Assert.Equal(new RectF(32, 0, 32, 32), face.face!.Source);
        // Sound and template fields hold the loaded resource, so the check goes through its Path.
        // The template in spawn is only held here; a later test instantiates it.
        Assert.Equal("Sound/tick", face.tick!.Path);
        Assert.Equal("Prefab/Hand", face.spawn!.Path);
        Assert.Equal(new[] { 1, 2, 3 }, face.steps);
        Assert.Equal(new[] { "a", "@b" }, face.words); // for a string field "@b" is just text
        Assert.Equal(7f, face.Speed2);
    }

    [Fact]
    public void References_resolve_to_objects_transforms_components_and_lists_of_them()
    {
        // Assert.Same compares identity, so each reference must be the very object in this tree
        // and not an equal copy. The field's type decides what a path yields: the object, its
        // transform or one of its components.
        var face = _clock.GetComponent<ClockFace>()!;
        Assert.Same(_clock, face.level);
        Assert.Same(At("hourHand/grip").Transform, face.pivot);
        // hourHand comes from a prefab, so the scene's own references must be resolved against the
        // tree with its prefabs expanded.
        Assert.Same(At("hourHand").GetComponent<Image>(), face.imgHour);
        Assert.Equal(3, face.marks.Length);
        Assert.Same(At("marks/m1").GetComponent<Image>(), face.marks[0]);
        Assert.Same(At("marks/m2").GetComponent<Image>(), face.marks[1]);
        Assert.Same(At("marks/m3").GetComponent<Image>(), face.marks[2]);
        Assert.Equal(2, face.labels.Count);
        Assert.Same(At("title").GetComponent<TextLabel>(), face.labels[0]);
        Assert.Same(At("marks/m1/num").GetComponent<TextLabel>(), face.labels[1]);

        var input = At("field").GetComponent<InputField>()!;
        Assert.Same(At("field/text").GetComponent<TextLabel>(), input.TextComponent);
        Assert.Same(At("field/hint").GetComponent<TextLabel>(), input.Placeholder);
        Assert.Equal(4, input.CharacterLimit);
    }

    [Fact]
    public void Prefab_instances_take_overrides_and_resolve_their_own_references_from_themselves()
    {
        var hour = At("hourHand");
        var minute = At("minuteHand");

        // "@grip" inside the prefab means each instance's own grip.
        var hourSpin = Assert.Single(hour.Components.OfType<HandSpin>()); // overridden, not added twice
        Assert.Same(At("hourHand/grip").Transform, hourSpin.grip);
        Assert.True(hourSpin.isRight);
        Assert.Equal(6f, hourSpin.speed);
        var minuteSpin = minute.GetComponent<HandSpin>()!;
        Assert.Same(At("minuteHand/grip").Transform, minuteSpin.grip);
        Assert.False(minuteSpin.isRight);

        // The image section merges key by key: the prefab's sprite stays, the colour is the instance's.
        Assert.Equal("Pic/wide", hour.GetComponent<Image>()!.Sprite!.Path);
        Assert.Equal(new Color4(1, 0, 0, 1), hour.GetComponent<Image>()!.Color);
        Assert.Equal(Color4.Parse("#222222"), minute.GetComponent<Image>()!.Color);
        // The sprite is 40 wide, yet the tree test finds the hand 20 wide: a size given for the
        // node wins over the sprite's natural size.
        Assert.Equal(new Vector2(40, 160), hour.GetComponent<Image>()!.Sprite!.NaturalSize);

        // "image": null drops the prefab's picture; "enabled" reaches any component.
        var second = At("secondHand");
        Assert.Null(second.GetComponent<Image>());
        // GetComponent also returns a disabled component, and as the next check shows, its
        // references are filled in all the same.
        Assert.False(second.GetComponent<HandSpin>()!.Enabled);
        Assert.Same(At("secondHand/grip").Transform, second.GetComponent<HandSpin>()!.grip);
    }

    [Fact]
    public void Engine_sections_set_buttons_sounds_colliders_and_bodies()
    {
        Assert.False(At("button").GetComponent<Button>()!.Interactable);
        var sound = At("button").GetComponent<SoundSource>()!;
        Assert.Equal("Sound/loop", sound.Clip!.Path);
        Assert.Equal(1.25, sound.Clip.DurationSeconds, 2);
        Assert.Equal(0.5f, sound.Volume);
        Assert.True(sound.Loop);
        Assert.False(sound.PlayOnCreate);

        // The cap exists only under hourHand, not in the prefab, so this also covers a section on
        // a child that the instance adds.
        var cap = At("hourHand/cap").GetComponent<CircleCollider>()!;
        Assert.Equal(5f, cap.Radius);
        Assert.True(cap.IsTrigger);
        var box = At("box").GetComponent<BoxCollider>()!; // "type" defaults to box
        Assert.Equal(new Vector2(20, 30), box.Size);
        Assert.Equal(new Vector2(1, 2), box.Offset);
        Assert.False(box.IsTrigger);
        var body = At("box").GetComponent<RigidBody>()!;
        Assert.Equal(0.5f, body.GravityScale);
        Assert.Equal(BodyKind.Kinematic, body.Kind);
        Assert.False(body.Simulated);
    }

    [Fact]
    public void Creation_steps_have_run_when_instantiate_returns_and_saw_every_reference()
    {
        var face = _clock.GetComponent<ClockFace>()!;
        // SeenAtCreate is text recorded during the creation step, so it shows what was in place at
        // that moment. If creation ran as each component was added, marks or labels could still be
        // incomplete here.
        Assert.Equal("attached=True level=clock pivot=clock/hourHand/grip imgHour=hourHand marks=m1,m2,m3 labels=2 count=3", face.SeenAtCreate);
        Assert.Equal("clock/hourHand/grip", At("hourHand").GetComponent<HandSpin>()!.gripAtCreate);
        Assert.Equal("clock/minuteHand/grip", At("minuteHand").GetComponent<HandSpin>()!.gripAtCreate);
    }

    [Fact]
    public void Clones_share_no_lists_and_point_into_their_own_tree()
    {
        // This clone has the same name and the same parent as the first, so a reference resolved
        // by searching the world instead of the clone's own tree could land in the wrong clock.
        var second = _world.Instantiate("Scene/Clock");
        var a = _clock.GetComponent<ClockFace>()!;
        var b = second.GetComponent<ClockFace>()!;
        Assert.NotSame(a.marks, b.marks);
        Assert.NotSame(a.labels, b.labels);
        // Writes through one clone's array and reads the other's: b must still hold 1, which
        // proves that the elements are not shared.
        a.steps[0] = 99;
        Assert.Equal(1, b.steps[0]);
        Assert.Same(second, b.level);
        Assert.Same(second.Transform.Find("marks/m1")!.SceneObject.GetComponent<Image>(), b.marks[0]);
        // The library hands out one cached template for each path. Clones are made from that
        // shared object, so a list passed on without copying would link them all.
        Assert.Same(_library.LoadTemplate("Scene/Clock"), _library.LoadTemplate("Scene/Clock"));
    }

    [Fact]
    public void A_template_field_clones_later_under_a_parent()
    {
        var face = _clock.GetComponent<ClockFace>()!;
        var hand = _world.Instantiate(face.spawn!, _clock.Transform);
        Assert.Equal("hand", hand.Name); // the prefab's own root name
        Assert.Same(_clock.Transform, hand.Transform.Parent);
        // PathName includes the ancestors, so the path recorded at creation matches only if the
        // hand was already under the clock when its creation step ran.
        Assert.Equal(hand.Transform.Find("grip")!.SceneObject.PathName, hand.GetComponent<HandSpin>()!.gripAtCreate);
    }
}
