/*
 * Holds one reverb slot, one reverb effect and one filter, and connects sources to them. The
 * constructor looks up the extension's functions by name and creates the three objects, so the
 * context must be current by then. SetReverb shapes the reverb that all connected sources share,
 * while Apply decides for one source how muffled it is and whether it feeds that reverb.
 */
using Silk.NET.OpenAL;

namespace Kestrun.Desktop;

/// <summary>The reverb and the low-pass filter, through OpenAL's effects extension.</summary>
internal sealed unsafe class SoundEffects
{
    /// <summary>
    /// Effects and filters number their types separately, so the two equal types do not clash.
    /// </summary>
    private const int TypeParameter = 0x8001,
        ReverbType = 1,
        LowPassType = 1,
        LowPassTreble = 2;
    private const int SlotEffect = 1,
        SlotGain = 2,
        DirectFilter = 0x20005,
        AuxiliarySend = 0x20006;
    private const int Density = 1,
        Treble = 4,
        DecayTime = 5,
        TrebleDecay = 6,
        EarlyGain = 7,
        LateGain = 9;

    /// <summary>Hertz. The extension's filter is set by its gain at this frequency.</summary>
    private const float TrebleFrequency = 5000;

    private readonly delegate* unmanaged[Cdecl]<uint, int, int, void> setEffectInteger,
        setFilterInteger,
        setSlotInteger;
    private readonly delegate* unmanaged[Cdecl]<uint, int, float, void> setEffect,
        setFilter,
        setSlot;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int, int, int, void> setSend;
    private readonly AL al;
    private readonly uint slot,
        reverb,
        filter;
    /// <summary>
    /// What the slot was last given, kept so that an unchanged preset is not loaded again.
    /// </summary>
    private ReverbPreset preset;

    public SoundEffects(AL al)
    {
        this.al = al;
        setEffectInteger = (delegate* unmanaged[Cdecl]<uint, int, int, void>)al.GetProcAddress("alEffecti");
        setFilterInteger = (delegate* unmanaged[Cdecl]<uint, int, int, void>)al.GetProcAddress("alFilteri");
        setSlotInteger = (delegate* unmanaged[Cdecl]<uint, int, int, void>)al.GetProcAddress("alAuxiliaryEffectSloti");
        setEffect = (delegate* unmanaged[Cdecl]<uint, int, float, void>)al.GetProcAddress("alEffectf");
        setFilter = (delegate* unmanaged[Cdecl]<uint, int, float, void>)al.GetProcAddress("alFilterf");
        setSlot = (delegate* unmanaged[Cdecl]<uint, int, float, void>)al.GetProcAddress("alAuxiliaryEffectSlotf");
        setSend = (delegate* unmanaged[Cdecl]<uint, int, int, int, int, void>)al.GetProcAddress("alSource3i");

        (slot, reverb, filter) = (
            Generate("alGenAuxiliaryEffectSlots"),
            Generate("alGenEffects"),
            Generate("alGenFilters")
        );
        setEffectInteger(reverb, TypeParameter, ReverbType);
        setFilterInteger(filter, TypeParameter, LowPassType);
    }

    public void SetReverb(ReverbPreset wanted, float amount)
    {
        // Set before the early return, so the amount can change from call to call while the preset
        // stays.
        setSlot(slot, SlotGain, amount);
        if (wanted == preset)
            return;
        preset = wanted;
        if (preset == ReverbPreset.Off)
        {
            // Effect 0 empties the slot; sources connected to it then get no reverb.
            setSlotInteger(slot, SlotEffect, 0);
            return;
        }

        // Any preset not named here gets the last row.
        var (density, treble, decay, trebleDecay, early, late) = preset switch
        {
            ReverbPreset.Room => (0.45f, 0.6f, 0.5f, 0.8f, 0.2f, 0.9f),
            ReverbPreset.StoneCorridor => (1f, 0.75f, 2.5f, 0.75f, 0.3f, 1.4f),
            _ => (0.35f, 0.02f, 1.6f, 0.1f, 0.6f, 5f),
        };
        setEffect(reverb, Density, density);
        setEffect(reverb, Treble, treble);
        setEffect(reverb, DecayTime, decay);
        setEffect(reverb, TrebleDecay, trebleDecay);
        setEffect(reverb, EarlyGain, early);
        setEffect(reverb, LateGain, late);
        // The slot copies the effect's settings at this call. It must come after the setters
        // above, or the slot would keep the earlier settings.
        setSlotInteger(slot, SlotEffect, (int)reverb);
    }

    /// <summary>A source copies the filter's settings when it is given it, so one filter serves all.</summary>
    public void Apply(uint source, float? lowPass, bool reverberates)
    {
        // The response of a second-order filter with that cutoff.
        var treble = lowPass is { } cutoff ? 1 / MathF.Sqrt(1 + MathF.Pow(TrebleFrequency / cutoff, 4)) : 1;
        // With a cutoff of 5000 Hz the gain is 1 / √2, about 0.71; at 2500 Hz the ratio is 2, and
        // 1 / √17 gives about 0.24. Without a cutoff it is 1.
        setFilter(filter, LowPassTreble, treble);
        // Filter 0 takes off a filter that the source was given earlier.
        var used = lowPass is null ? 0 : (int)filter;
        al.SetSourceProperty(source, (SourceInteger)DirectFilter, used);
        // The values are the slot, the number of the send, and the filter. The reverb's share is
        // muffled like the direct sound, and slot 0 disconnects the source.
        setSend(source, AuxiliarySend, reverberates ? (int)slot : 0, 0, used);
    }

    /// <summary>
    /// Works for each of the three generating functions, as they share one signature: a count, here
    /// 1, and where to write the names.
    /// </summary>
    private uint Generate(string function)
    {
        uint name;
        ((delegate* unmanaged[Cdecl]<int, uint*, void>)al.GetProcAddress(function))(1, &name);
        return name;
    }
}
