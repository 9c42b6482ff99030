/*
 * Keeps received hits with their details and other messages by name only, in order of arrival, so
 * that a test can assert what reached an object.
 */
namespace Kestrun.Game.Tests;

/// <summary>Notes the combat messages that reach its object.</summary>
public sealed class Witness : Component
{
    public List<DamageInfo> Hits { get; } = [];

    public List<string> Heard { get; } = [];

    public void ApplyDamage(DamageInfo hit) => Hits.Add(hit);

    public void PlayDamageAnim() => Heard.Add(nameof(PlayDamageAnim));

    public void MagicDamage() => Heard.Add(nameof(MagicDamage));

    public void RemoveEnemy(SceneObject enemy) => Heard.Add(nameof(RemoveEnemy));

    public void GunIsEmpty() => Heard.Add(nameof(GunIsEmpty));
}
