namespace Kestrun.Scenarios;

/// <summary>A play of the creatures' corner of the proving ground.</summary>
public abstract class CreaturesScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundCreatures";

    protected static CharacterSpawner SpawnerNamed(string name) => Named(name).Get<CharacterSpawner>()!;

    protected static float DistanceTo(SceneThing thing) => (thing.Transform.Position - HeroPosition).Flat.Length();

    /// <summary>Sets a creature or a fighter from the template at the place, facing the given way, with no round to walk.</summary>
    protected static (SceneObject Body, AnimalAI Brain) SetLoose(string template, Vector3 at, Vector3 facing)
    {
        var body = Assets.Load<Template>(template).Instantiate(at, Quaternion.Facing(facing));
        var brain = body.Get<AnimalAI>()!;
        brain.waypointsGroupName = "";
        return (body, brain);
    }

    /// <summary>
    /// Holds the keys for a bout, steering each frame, and pictures the play halfway through under the name given.
    /// </summary>
    protected void KeepOn(string[] keys, float bout, string name, Action steer)
    {
        Press(keys);
        var start = Clock.RealTime;
        Until(() => Clock.RealTime > start + bout / 2, within: bout + 1, steer: steer);
        Screenshot(name.Replace(' ', '-'));
        Until(() => Clock.RealTime > start + bout, within: bout + 1, steer: steer);
        Release(keys);
    }

    protected void TakeRifle()
    {
        WalkTo("Rifle", until: () => Hero.weapons[WeaponSlot.Rifle].hasWeapon);
        WaitSeconds(2);
        Draw(WeaponSlot.Rifle);
    }

    protected void StartQuest(string giver)
    {
        WalkTo(giver, until: GameStatus.instance.IsAnyQuestActive);
        Until(() => LevelStatus.questStatus.Exists(), within: 10);
        UntilInControl();
    }

    /// <summary>Shoots a spawner's characters, the nearest first.</summary>
    protected void Clear(CharacterSpawner spawner)
    {
        while (spawner.arr.Where(IsAlive).MinBy(DistanceTo) is { } nearest)
            ShootUntilDead(nearest, within: 60);

        static bool IsAlive(SceneObject character) => character.Get<CharacterDamage>() is { hitPoints: > 0 };
    }
}
