namespace Duruzu.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Makes this node survive scene loads from now on: a child becomes a root first (keeping its world pose),
    /// and the node and its subtree leave their scene.
    /// </summary>
    public void KeepAlive()
    {
        if (parent is not null) SetParent(null);
        SetSceneRecursive(null);
        KeepAcrossScenes = true;
    }
}
