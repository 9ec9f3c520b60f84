using Duruzu.Engine;

namespace Duruzu.Game.State;

/// <summary>
/// Base of every long-lived manager: one instance per running game, found in the loaded scenes or made on demand
/// on a node "__" + type name that survives scene loads. The record lives in the world's statics, so two games
/// in one process (tests, the bench) never share a manager.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    sealed class Record
    {
        public T? instance;
    }

    /// <summary>The one <typeparamref name="T"/> of the current game; made when none exists. Never null.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current;
            var record = world.Statics<Record>();
            if (record.instance is { } known) return known;

            if (SingletonSearch.Find<T>(world) is { } placed) return record.instance = placed;

            // Recorded before it is added, so that its own onCreated, asking for Instance, sees itself.
            var made = new T();
            record.instance = made;
            var node = world.CreatePersistentNode("__" + typeof(T).Name);
            node.Add(made);
            return made;
        }
    }

    /// <summary>
    /// The guard against a second copy, for a manager's onCreated (or onStarted): false when another instance is
    /// already recorded, after destroying this copy's node; otherwise keeps this node across scene loads.
    /// </summary>
    protected bool KeepAsInstance(bool destroyComponentOnly = false)
    {
        if (Instance != this)
        {
            if (destroyComponentOnly) Destroy();
            else Node.Destroy();
            return false;
        }
        Node.KeepAlive();
        return true;
    }
}

/// <summary>A scene-only singleton: found in the loaded scenes, never made.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    sealed class Record
    {
        public T? instance;
    }

    /// <summary>The <typeparamref name="T"/> placed in the loaded scenes, or null (logged as an error).</summary>
    public static T? Instance
    {
        get
        {
            var world = World.Current;
            var record = world.Statics<Record>();
            if (record.instance is null || record.instance.IsDestroyed)
                record.instance = SingletonSearch.Find<T>(world);
            if (record.instance is null) world.Log.Error(typeof(T).Name + "is nothing");
            return record.instance;
        }
    }
}

static class SingletonSearch
{
    /// <summary>
    /// The first enabled component of a type on a shown node, in tree order. Unlike <see cref="World.FindObject{T}"/>
    /// it also finds a component whose onCreated is still running (attached, not yet live), which is how a manager
    /// placed in a scene finds itself from its own guard.
    /// </summary>
    public static T? Find<T>(World world) where T : Component
    {
        foreach (var root in world.Roots)
            if (Find<T>(root) is { } hit) return hit;
        return null;
    }

    static T? Find<T>(Node node) where T : Component
    {
        if (!node.ActiveInTree || node.IsDestroyed) return null;
        foreach (var c in node.Components)
            if (c is T t && c.Enabled && !c.IsDestroyed) return t;
        foreach (var child in node.Children)
            if (Find<T>(child) is { } hit) return hit;
        return null;
    }
}
