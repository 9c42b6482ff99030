namespace Kestrun;

/// <summary>What opens a lock: the blue, yellow or red access card, or an item.</summary>
public enum KeyType
{
    FirstKey,
    SecondKey,
    ThirdKey,
    AnotherInventory,
}
