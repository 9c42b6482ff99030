/*
 * The order matters: CapsuleCollider uses the value as a vector index, X being 0.
 */
namespace Kestrun.Platform;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
