namespace Kestrun;

/// <summary>What must hold before a spawner starts a run.</summary>
public enum SpawnIf
{
    AllCases,
    PlayerHasFirstKey,
    PlayerUsedFirstKey,
    PlayerHasSecondKey,
    PlayerUsedSecondKey,
    PlayerHasThirdKey,
    PlayerUsedThirdKey,
    ItemFound,
    SpecificTime,
}
