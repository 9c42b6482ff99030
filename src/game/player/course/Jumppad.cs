namespace Kestrun;

/// <summary>A trigger volume that throws the player into the air.</summary>
public sealed class Jumppad : Component
{
    public float jumpHeight = 5;

    /// <summary>Throws again at every landing, and not only when the player comes in.</summary>
    public bool trampoline = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!trampoline)
            Throw(other);
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (trampoline)
            Throw(other);
    }

    private void Throw(Collider other)
    {
        if (!other.Has<Player>())
            return;

        Get<AudioSource>()?.Play();
        other.Object.Send(nameof(TPSAnimation.SuperJump), jumpHeight, Receiver.Required);
    }
}
