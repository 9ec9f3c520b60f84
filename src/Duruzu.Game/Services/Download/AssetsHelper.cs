using System.Text;
using Duruzu.Engine;

namespace Duruzu.Game.Services;

/// <summary>
/// Loads downloaded assets by name or label and keeps their handles until released. Assets are data: a load gives
/// the bytes (<see cref="byte"/>[]) or the UTF-8 text (<see cref="string"/>) of the cached file.
/// </summary>
public static class AssetsHelper
{
    public const string LOG_TAG = "[AssetsHelper]: ";

    sealed class Holder
    {
        public readonly Dictionary<string, object> handles = new(StringComparer.Ordinal);
    }

    public static Dictionary<string, object> Handles => World.Current.Statics<Holder>().handles;

    public static T? LoadAsset<T>(string name) where T : class
    {
        if (!Handles.TryGetValue(name, out var cached))
        {
            if (AssetLoader.Current.LoadBytes(name) is not { } bytes) return null;
            Handles[name] = cached = bytes;
        }
        return As<T>(name, cached);
    }

    public static List<T> LoadAssets<T>(string label, Action<T>? each = null) where T : class
    {
        if (!Handles.TryGetValue(label, out var cached))
        {
            var names = AssetLoader.Current.LabelNames(label) ?? [];
            var all = names.Select(n => AssetLoader.Current.LoadBytes(n)).OfType<byte[]>().ToList();
            Handles[label] = cached = all;
        }
        var list = ((List<byte[]>)cached).Select(b => As<T>(label, b)!).ToList();
        if (each is not null) foreach (var a in list) each(a);
        return list;
    }

    /// <summary>Not cached: the asset lives as long as the node (nothing more is held for it).</summary>
    public static T? LoadAssetsAndBind<T>(string name, Node owner) where T : class =>
        owner.IsDestroyed || AssetLoader.Current.LoadBytes(name) is not { } bytes ? null : As<T>(name, bytes);

    public static bool Release(string nameOrLabel) => Handles.Remove(nameOrLabel);

    static T? As<T>(string name, object held) where T : class
    {
        if (held is not byte[] bytes) return null;
        if (typeof(T) == typeof(byte[])) return (T)(object)bytes;
        if (typeof(T) == typeof(string)) return (T)(object)Encoding.UTF8.GetString(bytes);
        throw new InvalidCastException(LOG_TAG + name + " is data, not a " + typeof(T).Name);
    }
}
