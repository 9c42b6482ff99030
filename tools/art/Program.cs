/*
 * Runs the studio on the folder given as the single argument, or on build/art, and exits with 0
 * when MakeStale returns true.
 */
using Kestrun.Art;

var folder = args is [var given] ? given : Path.Combine("build", "art");
return new Studio(folder).MakeStale() ? 0 : 1;
