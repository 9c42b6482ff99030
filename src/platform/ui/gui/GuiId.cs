namespace Kestrun.Platform;

/// <summary>
/// Recognises a control from pass to pass by what it shows, so that a click
/// never lands on another control that has taken its place.
/// </summary>
/// <param name="Repeat">How many controls just like it were drawn before it in the pass.</param>
internal readonly record struct GuiId(GuiKind Kind, GuiContent Content, int Repeat);
