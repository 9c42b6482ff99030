namespace Kestrun;

/// <summary>What a spawner needs to know of a character or template, whichever kind of damage receiver it has.</summary>
internal readonly struct Vitals(SceneObject character)
{
    private readonly CharacterDamage? walker = character.Get<CharacterDamage>();
    private readonly DamageReceiver? machine = character.Get<DamageReceiver>();

    public bool HasReceiver => walker is not null || machine is not null;

    public bool IsBoss => walker is { isBoss: true } || machine is { isBoss: true };

    public bool IsHostile =>
        walker is not null ? walker.isEnemy || walker.isBoss : machine is { isEnemy: true } or { isBoss: true };

    public bool IsInVehicle => walker is { inVehicle: true };

    /// <summary>One that can revive is not finished until it has reported its last death.</summary>
    public bool IsFinished => walker is { hitPoints: <= 0, respawn: false } || machine is { hitPoints: <= 0 };

    /// <summary>The spawner to which it reports.</summary>
    public SceneObject? Owner => walker?.respawnObject ?? machine?.respawnObject;
}
