namespace Kestrun;

/// <summary>What <see cref="SaveSlot"/> does with a value and its key.</summary>
internal enum SlotAccess
{
    Write,

    /// <summary>An absent key reads as 0.</summary>
    Read,

    /// <summary>An absent key leaves the value alone.</summary>
    ReadPresent,
    Delete,
}
