namespace Kestrun.Platform;

public readonly struct Wait;
