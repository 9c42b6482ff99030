namespace Kestrun;

/// <summary>The takes of one voice line: as spoken aloud and, index for index, as heard over the player's radio.</summary>
public readonly record struct RadioLines(List<AudioClip> Spoken, List<AudioClip> Transmitted)
{
    public bool Any => Spoken.Count > 0 || Transmitted.Count > 0;

    /// <summary>A list that is too short gives no clip.</summary>
    public Take this[int index] => new(Spoken.ElementAtOrDefault(index), Transmitted.ElementAtOrDefault(index));

    public Take Pick() => this[Rng.Range(0, Spoken.Count > 0 ? Spoken.Count : Transmitted.Count)];

    public readonly record struct Take(AudioClip? Spoken, AudioClip? Transmitted)
    {
        public bool IsSilent => Spoken is null && Transmitted is null;

        public float Length => (Spoken ?? Transmitted)?.Length ?? 0;
    }
}
