namespace Kestrun.Platform;

/// <summary>Tests what a ray meets in a <see cref="SearchTree{T}"/>.</summary>
internal interface IRayVisitor<in T>
{
    void Visit(T item, ref float reach);
}
