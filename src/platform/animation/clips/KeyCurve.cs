namespace Kestrun.Platform;

/// <summary>How a hand-written track gets from key to key.</summary>
internal enum KeyCurve
{
    /// <summary>Flows through the keys without overshooting them, from rest and to rest.</summary>
    Smooth,

    /// <summary>Comes to rest at every key.</summary>
    Ease,

    Linear,
    Step,
}
