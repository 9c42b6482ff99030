/*
 * Checks how YAML text becomes scene objects, from single field values to templates, fragments and
 * loads spread over frames. A test writes its files into a TemporaryContent, plays a scene, which
 * also fails on any host error, and then looks the objects up by name. Gadget serves as the
 * component whose fields receive the data. The last test drives a second host of its own, because
 * it needs another load setting.
 */
namespace Kestrun.Platform.Tests;

public class SceneLoadingTests
{
    private const string Turret = """
        components:
          Gadget: { power: 1, aim: Muzzle, slots: [{ item: shell }, { item: flare, ammo: 2 }] }
          Gadget#2: { other: . }
        children:
          - name: Barrel
            children: [{ name: Muzzle, position: [0, 0, 2] }]
        """;

    private static Gadget GadgetOn(string name) => Find.Named(name)!.Get<Gadget>()!;

    [Fact]
    public void EveryKindOfValueIsRead()
    {
        using var content = new TemporaryContent(("recipes/cake.yaml", "eggs: 3"));
        content.Play(
            """
            objects:
              - name: Box
                tag: Metal
                layer: Enemy
                position: [1, 2, 3]
                yaw: 90
                scale: 2
                components:
                  Gadget:
                    enabled: false
                    mood: Angry
                    tint: "#ff000080"
                    mask: [Default, Enemy]
                    curve: [[0, 1], [2, 5]]
                    gradient: [[0, "#000000"], [1, [1, 1, 1]]]
                    numbers: [4, 5]
                    prices: { tea: 1.5 }
                    recipe: recipes/cake.yaml
            """
        );

        var box = GadgetOn("Box");
        // Enemy is layer 2 because the settings written by TemporaryContent list it third, after
        // Default and Water.
        Assert.Equal(("Metal", 2, false), (box.Object.Tag, box.Object.Layer, box.Enabled));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2)), (box.Transform.Position, box.Transform.LocalScale));
        Assert.Equal(1, box.Transform.Forward.X, 3);
        // The scene gives no power, so the field keeps its initial 7. The mask combines bits 0 and
        // 2 for Default and Enemy: 1 + 4 = 5.
        Assert.Equal((7, Gadget.Mood.Angry, new LayerMask(5)), (box.power, box.mood, box.mask));
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), box.tint);
        // Time 9 lies past the last key at 2, so the curve holds that key's value.
        Assert.Equal(5, box.curve!.At(9));
        Assert.Equal(new Color(1, 1, 1, 1), box.gradient!.At(1));
        Assert.Equal([4, 5], box.numbers);
        Assert.Equal((1.5f, 3), (box.prices["tea"], box.recipe!.eggs));
        // Asset references share one loaded instance, so a change to the recipe through one holder
        // shows in the others.
        Assert.Same(Assets.Load<Gadget.Recipe>("recipes/cake.yaml"), box.recipe);
    }

    [Fact]
    public void InstancesOverrideSingleValuesAndPointIntoThemselves()
    {
        using var content = new TemporaryContent(
            ("templates/turret.yaml", Turret),
            ("templates/heavy.yaml", "{ extends: turret, components: { Gadget: { power: 9 } } }")
        );
        content.Play(
            """
            objects:
              - template: heavy
                each:
                  - name: East
                    components:
                      Gadget: { other: "West:Gadget#2", slots: { 1: { ammo: 40 }, add: [{ item: key }] } }
                      Gadget#2: remove
                    overrides:
                      Muzzle: { children: [{ name: Flash, components: { Gadget: { aim: ../.. } } }] }
                  - name: West
            """
        );

        var (east, west) = (GadgetOn("East"), GadgetOn("West"));
        Assert.Equal((9, 9), (east.power, west.power));
        // The key 1 in slots addresses the second entry and changes its ammo alone, so flare keeps
        // its name. The added key slot names no ammo and gets the default 5.
        Assert.Equal([("shell", 5), ("flare", 40), ("key", 5)], east.slots.Select(slot => (slot.item, slot.ammo)));
        Assert.Equal([("shell", 5), ("flare", 2)], west.slots.Select(slot => (slot.item, slot.ammo)));
        // Muzzle is written once in the template, yet each instance must aim at its own copy.
        Assert.Same(east.Transform, east.aim!.Root);
        Assert.Same(west.Transform, west.aim!.Root);
        Assert.Single(east.Object.Components);
        // East refers to West although West is listed after it, so references have to be resolved
        // once both objects exist.
        Assert.Same(west.Object.Components[1], east.other);
        // From Flash, the path ../.. climbs through Muzzle to Barrel, which is the parent of
        // East's aim.
        Assert.Same(east.aim.Parent, GadgetOn("Flash").aim);
    }

    [Fact]
    public void TemplatesMayReferToEachOther()
    {
        using var content = new TemporaryContent(
            ("templates/slime.yaml", "{ components: { Gadget: { spawn: drop } }, children: [{ name: Eye }] }"),
            ("templates/drop.yaml", "{ extends: slime, components: { Gadget: { aim: templates/slime.yaml#Eye } } }")
        );
        content.Play("objects: [{ template: slime }]");

        var drop = GadgetOn("slime").spawn!;
        var gadget = drop.Root.Get<Gadget>()!;
        // Because drop extends slime, it inherits a spawn that names drop itself, so loading must
        // cope with a template that refers to itself.
        Assert.Same(drop, gadget.spawn);
        Assert.Equal("slime", gadget.aim!.Root.Object.Name);
        Assert.Null(Find.Named("drop"));
    }

    [Fact]
    public void FragmentsAreIncludedOnceAndSeeTheirScene()
    {
        using var content = new TemporaryContent(
            ("fragments/radar.yaml", "objects: [{ name: Radar, components: { Gadget: { aim: Hero } } }]"),
            ("fragments/hud.yaml", "include: radar")
        );
        // The scene reaches radar twice, through hud and directly, and radar's aim names a Hero
        // that only the scene defines.
        content.Play(
            """
            include: [hud, radar]
            objects: [{ name: Hero }]
            overrides:
              Radar: { components: { Gadget: { power: 80 } } }
            """
        );

        Assert.Equal((80, "Hero"), (GadgetOn("Radar").power, GadgetOn("Radar").aim!.Object.Name));
    }

    [Fact]
    public void AHostWithAWindowSpreadsALoadOverFrames()
    {
        // Inside a YAML flow list, a bare "name: Tree" is a mapping of one pair, so this makes
        // twenty objects without braces.
        string objects = string.Join(", ", Enumerable.Repeat("name: Tree", 20));
        using var content = new TemporaryContent(("scenes/Wood.yaml", $"objects: [{objects}]"));
        // The content's own host must already exist, since its library supplies the files here.
        // The smallest possible slice leaves no time budget, which forces the load to take many
        // frames.
        var setup = new GameSetup(GetType().Assembly, ContentLibrary.Current.Files) { LoadSlice = TimeSpan.MinValue };
        using var host = new HeadlessHost(setup);

        var load = Scenes.Load("Wood");
        host.Step(10);
        Assert.InRange(load.Progress, 0.4f, 0.5f);
        // Nothing shows up in the scene while the load is only partly done.
        Assert.Null(Find.Named("Tree"));

        host.Step(15);
        Assert.Equal(20, Scenes.Active.Roots.Count);
    }
}
