/*
 * Writes small, faulty content folders and checks what is reported about them, where and how
 * often. Most of it goes through Check, which gathers the errors of all files in a list without
 * playing a scene; the last test loads a scene through the host, where mistakes are logged
 * instead. Messages start with the path and line, and the tests pin these as well as the wording.
 */
namespace Kestrun.Platform.Tests;

public class ContentCheckTests
{
    /// <summary>
    /// Each row is one line of YAML put into an otherwise sound object, with a part of the message
    /// it must cause. A row must cause exactly one error, so a new one may hold just one mistake.
    /// </summary>
    [Theory]
    [InlineData("components: { Gadgit: }", "unknown component 'Gadgit'; did you mean 'Gadget'?")]
    [InlineData("components: { System.IO.FileInfo: }", "unknown component")]
    [InlineData("components: { Gadget: { powre: 1 } }", "Gadget has no field 'powre'; did you mean 'power'?")]
    [InlineData("components: { Gadget: { mood: Sleepy } }", "'Sleepy' is not a Mood; expected one of Calm, Angry")]
    [InlineData("components: { Gadget: { power: lots } }", "expected a number, found 'lots'")]
    [InlineData("components: { Gadget: { power: NaN } }", "expected a number")]
    [InlineData("components: { Gadget: { numbers: [1.5] } }", "expected a whole number")]
    [InlineData("components: { Gadget: { tint: } }", "in quotes")]
    [InlineData("components: { Gadget: { mask: [Lava] } }", "unknown layer 'Lava'")]
    [InlineData("components: { Gadget: { slots: { 3: { ammo: 1 } } } }", "this list's 0 entries")]
    [InlineData("components: { Gadget: { aim: Nobody } }", "there is no object 'Nobody'")]
    [InlineData("components: { Gadget: { aim: Twin } }", "2 objects in 'Test' are named 'Twin'")]
    [InlineData("components: { Gadget: { aim: .. } }", "expected the path of an object in the scene")]
    [InlineData("components: { Gadget: { other: Plain } }", "'Plain' has no Gadget")]
    [InlineData("components: { Gadget: { recipe: pie.yaml } }", "pie.yaml: no such file")]
    [InlineData("components: { Gadget: { recipe: ../pie.yaml } }", "expected a path inside the content folders")]
    [InlineData("components: { Gadget: { recipe: /etc/pie.yaml } }", "expected a path inside the content folders")]
    [InlineData("components: { Gadget: { power: -1 } }", "the power is negative")]
    [InlineData("components: { Gadget#2: }", "needs 1 of its type before it")]
    [InlineData("template: ghost", "templates/ghost.yaml: no such file")]
    [InlineData("overrides: { Hat: { active: false } }", "there is no object 'Hat'")]
    [InlineData("postion: [1, 2, 3]", "unknown key 'postion'; did you mean 'position'?")]
    [InlineData("position: [1, 2]", "expected [x, y, z], found a list of 2")]
    [InlineData("tag: Wood", "unknown tag 'Wood'")]
    [InlineData("at: [1, 2]", "'at' needs a scene that names a terrain")]
    [InlineData("name: Again", "the key 'name' is written twice")]
    [InlineData("tag: a: b", "broken YAML")]
    [InlineData("position: [1, 2", "broken YAML")]
    public void AMistakeIsReportedAtItsLine(string line, string message)
    {
        string scene = $"objects:\n- each: [name: Twin, name: Twin, name: Plain]\n- name: Faulty\n  {line}";
        using var content = new TemporaryContent(("scenes/Test.yaml", scene));

        string error = Assert.Single(content.Check().Errors);
        Assert.Matches(line.EndsWith("[1, 2") ? "^scenes/Test.yaml:[45]: " : "^scenes/Test.yaml:4: ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void EveryProblemIsListedOnce()
    {
        // The scene uses the bad template twice and includes a fragment that includes itself, yet
        // each mistake may appear once. Nothing uses templates/self.yaml, which shows that unused
        // files are checked too. Scene names ignore folders, so old/Test.yaml clashes with
        // Test.yaml.
        using var content = new TemporaryContent(
            ("fragments/loop.yaml", "include: loop"),
            ("scenes/Test.yaml", "include: loop\nobjects: [{ template: bad }, { template: bad }]"),
            ("scenes/old/Test.yaml", ""),
            ("templates/bad.yaml", "active: maybe\nlayer: Lava"),
            ("templates/self.yaml", "name: Self\nextends: self")
        );

        string[] expected =
        [
            "fragments/loop.yaml:1: a fragment includes itself",
            "scenes/old/Test.yaml:1: the scene name 'Test' is already taken",
            "templates/bad.yaml:1: expected true or false",
            "templates/bad.yaml:2: unknown layer",
            "templates/self.yaml:2: a template extends or contains itself",
        ];
        var errors = content.Check().Errors;
        // The count must be compared first, since Zip drops whatever one list has beyond the
        // other. Pairing by position also fixes the order of the errors, by path and then by line.
        Assert.Equal(expected.Length, errors.Count);
        Assert.All(expected.Zip(errors), pair => Assert.StartsWith(pair.First, pair.Second));
    }

    [Fact]
    public void AComponentIsUsedByDataOrByCodeThatAddsIt()
    {
        // Gadget is named only in a template and AddedByCode only in a call to Add; either is
        // enough to count as used.
        using var content = new TemporaryContent(("templates/box.yaml", "components: { Gadget: }"));
        SceneObject.Create("Host").Add<AddedByCode>();

        var unused = content.Check().UnusedComponents().ToList();
        Assert.Contains(typeof(NeverUsed), unused);
        Assert.DoesNotContain(typeof(Gadget), unused);
        Assert.DoesNotContain(typeof(AddedByCode), unused);
    }

    [Fact]
    public void InPlayAMistakeIsLoggedAndTheRestOfTheSceneLoads()
    {
        using var content = new TemporaryContent(("scenes/Test.yaml", "objects:\n- tag: Wood\n- name: Sound"));
        content.Host.LoadScene("Test");

        Assert.StartsWith("scenes/Test.yaml:2: unknown tag", Assert.Single(content.Host.Errors));
        Assert.NotNull(Find.Named("Sound"));
    }

    private sealed class AddedByCode : Component;

    /// <summary>
    /// No content or call to Add may name this type, or the test of unused components loses its
    /// example.
    /// </summary>
    private sealed class NeverUsed : Component;
}
