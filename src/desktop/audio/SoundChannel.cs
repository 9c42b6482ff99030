using Silk.NET.OpenAL;

namespace Kestrun.Desktop;

/// <summary>One OpenAL source, which plays one voice at a time.</summary>
internal sealed unsafe class SoundChannel
{
    private const int SourceRadius = 0x1031,
        Spatialize = 0x1214;
    private const float LoudestGain = 4;

    /// <summary>Pieces of a stream that are kept queued on the device.</summary>
    private const int QueueLength = 4;

    private readonly AL al;
    private readonly SoundEffects effects;
    private readonly uint source;
    private readonly uint[] streamBuffers;
    private int piecesQueued;
    private (float? LowPass, bool Reverberates) applied;

    public SoundChannel(AL al, SoundEffects effects)
    {
        (this.al, this.effects) = (al, effects);
        source = al.GenSource();
        streamBuffers = al.GenBuffers(QueueLength);
        al.SetSourceProperty(source, SourceBoolean.SourceRelative, true);
        al.SetSourceProperty(source, SourceFloat.RolloffFactor, 0);
        al.SetSourceProperty(source, SourceFloat.MaxGain, LoudestGain);
    }

    public void StartClip(in Voice voice, uint buffer)
    {
        al.SetSourceProperty(source, SourceInteger.Buffer, buffer);
        al.SetSourceProperty(source, SourceFloat.SecOffset, voice.Time);
        Follow(voice);
        al.SourcePlay(source);
    }

    public void Follow(in Voice voice)
    {
        al.SetSourceProperty(source, SourceFloat.Gain, voice.Gain);
        al.SetSourceProperty(source, SourceFloat.Pitch, voice.Pitch);
        al.SetSourceProperty(source, SourceBoolean.Looping, voice.Loop);

        // OpenAL looks along -z. A sound that is partly 2-D becomes a ball around the listener, and so less pointed.
        var direction = voice.Direction;
        al.SetSourceProperty(source, SourceVector3.Position, direction.X, direction.Y, -direction.Z);
        al.SetSourceProperty(source, (SourceFloat)SourceRadius, MathF.Max(0, 1 - direction.Length()));
        al.SetSourceProperty(source, (SourceInteger)Spatialize, direction == Vector3.Zero ? 0 : 1);

        if (applied != (voice.LowPass, voice.Reverberates))
            effects.Apply(source, voice.LowPass, voice.Reverberates);
        applied = (voice.LowPass, voice.Reverberates);

        if (voice.Stream is { } stream)
            Feed(stream);
    }

    public void Stop()
    {
        al.SourceStop(source);
        al.SetSourceProperty(source, SourceInteger.Buffer, 0);
        piecesQueued = 0;
    }

    private void Feed(ISoundStream stream)
    {
        // The state is read first: a source that stops after its played pieces were taken off would repeat the rest.
        al.GetSourceProperty(source, GetSourceInteger.SourceState, out var state);
        al.GetSourceProperty(source, GetSourceInteger.BuffersProcessed, out var played);
        for (uint buffer; played > 0; played--)
            al.SourceUnqueueBuffers(source, 1, &buffer);

        al.GetSourceProperty(source, GetSourceInteger.BuffersQueued, out var waiting);
        for (; waiting < QueueLength && stream.TakePiece() is { } piece; waiting++)
        {
            var buffer = streamBuffers[piecesQueued++ % QueueLength];
            ClipBuffers.Fill(al, buffer, piece);
            al.SourceQueueBuffers(source, 1, &buffer);
        }
        if (waiting > 0 && state != (int)SourceState.Playing)
            al.SourcePlay(source);
    }
}
