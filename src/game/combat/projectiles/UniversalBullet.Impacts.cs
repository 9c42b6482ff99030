/*
 * Holds the effects for each kind of surface and shows the fitting ones where Sweep has found a
 * hit. ShowImpact leaves characters to ShowWound and picks the lists for other things by tag. One
 * template or clip is drawn from each list, and an empty list just leaves its part out. Effects
 * are made through Spawner, so those with a cache are reused.
 */
namespace Kestrun;

public sealed partial class UniversalBullet
{
    public List<Template> bulletThingImpact = [];
    public List<Template> bulletThingHole = [];
    public List<AudioClip> bulletThingSound = [];

    public List<Template> bulletDirtImpact = [];
    public List<Template> bulletDirtHole = [];
    public List<AudioClip> bulletDirtSound = [];

    public List<Template> bulletConcreteImpact = [];
    public List<Template> bulletConcreteHole = [];
    public List<AudioClip> bulletConcreteSound = [];

    public List<Template> bulletMetalImpact = [];
    public List<Template> bulletMetalHole = [];
    public List<AudioClip> bulletMetalSound = [];

    public List<Template> bulletWoodImpact = [];
    public List<Template> bulletWoodHole = [];
    public List<AudioClip> bulletWoodSound = [];

    public List<Template> bulletGlassImpact = [];
    public List<Template> bulletGlassHole = [];
    public List<AudioClip> bulletGlassSound = [];

    public List<Template> bulletWaterImpact = [];
    public List<AudioClip> bulletWaterSound = [];

    public List<Template> bulletFleshImpact = [];

    /// <summary>Flesh impacts stick to the victim.</summary>
    public bool setAsChildren;
    public List<Template> bulletFleshSplat = [];
    public List<AudioClip> bulletFleshSound = [];

    public float audioMinDistance = 1;
    public float audioVolume = 1;
    public float pitchMin = 0.9f;
    public float pitchMax = 1.1f;

    /// <summary>
    /// Once hasHit is set, only glass and water still show impacts, and characters if setAsChildren
    /// is on and minDamageVelocity is zero.
    /// </summary>
    private void ShowImpact(CastHit hit)
    {
        var tag = hit.BodyObject.Tag;
        if (hit.BodyObject.IsCharacter)
        {
            if (!hasHit || (minDamageVelocity == 0 && setAsChildren))
                ShowWound(hit);
        }
        else if ((!hasHit || tag is Tags.Glass or Tags.Water) && EffectsOf(tag) is var (impacts, holes, sounds))
        {
            var rotation = Quaternion.FromTo(Vector3.Up, hit.Normal);
            Spawner.SpawnAny(impacts, hit.Point, rotation);
            // Sweep sends the damage first, so the thing may have been switched off by now; it
            // then gets no hole.
            if (holes is not null && hit.BodyObject.IsActiveInHierarchy)
                Stick(Spawner.SpawnAny(holes, hit.Point, rotation), hit);
            PlayImpactSound(sounds, hit.Point);
        }
    }

    /// <summary>
    /// A new kind of surface needs its lists and an arm here. A tag without an arm gives null, on
    /// which the pattern in ShowImpact fails, so nothing is shown or played.
    /// </summary>
    private (List<Template> Impacts, List<Template>? Holes, List<AudioClip> Sounds)? EffectsOf(string tag) =>
        tag switch
        {
            Tags.Thing => (bulletThingImpact, bulletThingHole, bulletThingSound),
            Tags.Dirt => (bulletDirtImpact, bulletDirtHole, bulletDirtSound),
            Tags.Concrete => (bulletConcreteImpact, bulletConcreteHole, bulletConcreteSound),
            Tags.Metal => (bulletMetalImpact, bulletMetalHole, bulletMetalSound),
            Tags.Wood => (bulletWoodImpact, bulletWoodHole, bulletWoodSound),
            Tags.Glass => (bulletGlassImpact, bulletGlassHole, bulletGlassSound),
            Tags.Water => (bulletWaterImpact, null, bulletWaterSound),
            _ => null,
        };

    private void ShowWound(CastHit hit)
    {
        // Flesh effects turn their forward axis out of the wound, while those of other surfaces
        // turn their up axis along the normal.
        var rotation = Quaternion.FromTo(Vector3.Forward, hit.Normal);
        var impact = Spawner.SpawnAny(bulletFleshImpact, hit.Point, rotation);
        if (setAsChildren)
            Stick(impact, hit);
        // Only a splat that was really spawned counts. Its TimedObjectDestructor, if marked
        // isProjector, takes the count down again when it is removed or disabled.
        if (GameStatus.projectorsAllowed && Spawner.SpawnAny(bulletFleshSplat, hit.Point, rotation) is not null)
            GameStatus.projectors++;
        PlayImpactSound(bulletFleshSound, hit.Point);
    }

    private static void Stick(SceneObject? mark, CastHit hit) => mark?.Transform.SetParent(hit.BodyObject.Transform);

    private void PlayImpactSound(List<AudioClip> sounds, Vector3 point)
    {
        if (Rng.Pick(sounds) is { } sound)
            LevelStatus.PlayAudioClip(sound, audioMinDistance, Rng.Range(pitchMin, pitchMax), point, audioVolume);
    }
}
