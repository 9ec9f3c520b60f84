using System.Reflection;
using Duruzu.Engine;

namespace Duruzu.Tools.Check;

/// <summary>
/// Whether a loaded scene built what its code reaches: every window, layer and object held in a field of the scene's
/// controller (and of the windows it holds, one level down) is there and not destroyed. A field left empty turns the
/// button that opens it into one that does nothing, so an empty one is a fault unless it is one of the few the game
/// fills only later or only on some screens, listed here with the reason.
/// </summary>
public static class SceneWiring
{
    /// <summary>Fields that may be empty once a scene has loaded, as scene/type.field.</summary>
    static readonly HashSet<string> MayBeEmpty = new(StringComparer.Ordinal)
    {
        // The black sheets over the screens being put together go when the scenes start; the aquarium has no wall.
        "MainScene/MainScene.StageBlackBg",
        "FishingScene/FishingScene.StageBlackBg",
        "MainScene/MainScene.DumyWall",
        // The bus pays its coin flight and counts up the balances where the aquarium is: not in fishing.
        "FishingScene/BusPop.MainSceneObj",
        "FishingScene/BusPop.CoinAnime",
        // The screenshot window hides and brings back the aquarium's bars, tanks and show sign; the title has none.
        "TitleScene/SharePop.UpperUI",
        "TitleScene/SharePop.tc",
        "TitleScene/SharePop.showItem",
        // The souvenir cell that opened the release window, set as it opens.
        "MainScene/OmiyageRelPop.callerRef",
    };

    /// <summary>The empty fields of the scene's controllers, as "Type.field"; none when all is built.</summary>
    public static List<string> Missing(Scene scene)
    {
        var missing = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in scene.Roots)
            foreach (var controller in Controllers(root))
                Check(scene.Name, controller, depth: 1, missing, seen);
        return missing;
    }

    /// <summary>The components that hold a scene together: the scene classes and the interstitial scene's object.</summary>
    static IEnumerable<Component> Controllers(Node root)
    {
        foreach (var c in root.Components)
            if (c is Game.Shell.SceneTemplate or Game.Ads.InterAdScene) yield return c;
        foreach (var child in root.Children)
            foreach (var c in Controllers(child))
                yield return c;
    }

    static void Check(string scene, Component owner, int depth, List<string> missing, HashSet<object> seen)
    {
        if (!seen.Add(owner)) return;
        for (var type = owner.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (!Held(field.FieldType)) continue;
                string name = type.Name + "." + field.Name;
                var value = field.GetValue(owner);
                if (Empty(value))
                {
                    if (!MayBeEmpty.Contains(scene + "/" + name)) missing.Add(name);
                    continue;
                }
                if (depth > 0 && value is Component window && IsWindow(window)) Check(scene, window, depth - 1, missing, seen);
            }
        }
    }

    /// <summary>Nodes and the scene's components; the run-long state and singletons, which fields cache on first use, are not the scene's.</summary>
    static bool Held(Type t) =>
        typeof(Node).IsAssignableFrom(t)
        || (typeof(Component).IsAssignableFrom(t) && t != typeof(Game.State.StatusManager) && !IsSingleton(t));

    static bool IsSingleton(Type? t)
    {
        for (; t is not null; t = t.BaseType)
            if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(Game.State.Singleton<>) || t.GetGenericTypeDefinition() == typeof(Game.State.SingletonComponent<>)))
                return true;
        return false;
    }

    static bool IsWindow(Component c) => c is Game.Ui.PopWindow;

    static bool Empty(object? value) => value switch
    {
        null => true,
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
