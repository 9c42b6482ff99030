/*
 * Names the one condition a Trigger waits for; OnSetActive is acted on as soon as the trigger is
 * enabled, whereas OnDisabled sends "Action" to the action object instead of running the trigger's
 * own.
 */
namespace Kestrun;

/// <summary>What sets a <see cref="Trigger"/> off.</summary>
public enum TriggerType
{
    ActionKey,
    OnCollide,
    FromStart,
    OnDamage,
    OnDetonate,
    OnDisabled,
    ItemFound,
    PlayerHasFirstKey,
    PlayerUsedFirstKey,
    PlayerHasSecondKey,
    PlayerUsedSecondKey,
    PlayerHasThirdKey,
    PlayerUsedThirdKey,
    PlayerDetectedEnemy,
    OnSetActive,
    AllSpawnEnemiesKilled,
    OnQuestActivate,
    OnQuestComplete,
    OnStartQuestNumber,
    OnPlayerDeath,
    OnGamePaused,
    OnNextDayStarted,
    OnStartAIZone,
    PlayerLivesLeft,
    PlayerGotInCar,
    PlayerGotOutCar,
}
