/*
 * Tells three kinds of scene change apart; the default value is Replace.
 */
namespace Kestrun.Platform;

internal enum SceneChange
{
    Replace,
    Add,
    Unload,
}
