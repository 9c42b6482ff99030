namespace Kestrun;

/// <summary>Small operations on scene things that weapons and their victims share.</summary>
internal static class CombatExtensions
{
    extension(SceneObject thing)
    {
        public bool IsCharacter => thing.Tag is Tags.Flesh or Tags.Player or Tags.Friend or Tags.Enemy;
    }

    extension(Collider collider)
    {
        /// <summary>The smallest half-size of its bounds: it cannot pass through anything by moving less than this.</summary>
        public float SmallestExtent
        {
            get
            {
                var half = collider.Bounds.HalfSize;
                return MathF.Min(half.X, MathF.Min(half.Y, half.Z));
            }
        }
    }

    extension(Transform parent)
    {
        public void DetachChildren()
        {
            foreach (var child in parent.Children)
                child.SetParent(null);
        }
    }

    extension(List<ParticleEmitter> emitters)
    {
        /// <summary>Plays them, or stops their emission and lets the live particles fade.</summary>
        public void SetPlaying(bool on)
        {
            foreach (var emitter in emitters)
                if (on)
                    emitter.Play();
                else
                    emitter.Stop();
        }
    }
}
