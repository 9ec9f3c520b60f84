using System.Reflection;

namespace Duruzu.Engine.Hosting;

/// <summary>What the host was started with, handed to the game's set-up.</summary>
public sealed record GameLaunch(IReadOnlyDictionary<string, string> Settings, bool DevMode)
{
    public static GameLaunch Default { get; } = new(new Dictionary<string, string>(), false);
}

/// <summary>
/// Sets a fresh world up as the game: sorting layers, scenes, the root object and the first scene. A host makes the
/// world (window or headless), then calls this once before the first step. The game provides exactly one.
/// </summary>
public interface IGameSetup
{
    void Start(World world, GameLaunch launch);
}

public static class GameSetups
{
    /// <summary>The one concrete <see cref="IGameSetup"/> in an assembly, or null when it has none yet.</summary>
    public static IGameSetup? FindIn(Assembly assembly)
    {
        var types = assembly.GetTypes()
            .Where(t => typeof(IGameSetup).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .ToList();
        if (types.Count > 1)
            throw new InvalidOperationException($"{assembly.GetName().Name} has more than one game set-up: {string.Join(", ", types.Select(t => t.Name))}");
        return types.Count == 1 ? (IGameSetup)Activator.CreateInstance(types[0])! : null;
    }
}

/// <summary>
/// One screen that ./dev gallery can render to a picture. Each screen adds one small class; the gallery finds them
/// by type in the game's assemblies. Build runs in a fresh world already sized to <see cref="ScreenSize"/>, over an
/// empty data folder and empty preferences: a page sets up the game it shows itself, whatever page ran before it.
/// </summary>
public interface IGalleryScreen
{
    /// <summary>The file name of the picture, without ".png".</summary>
    string Name { get; }

    /// <summary>The stage in units (640 wide; 1120 to 1420 high).</summary>
    System.Numerics.Vector2 ScreenSize => new(640, 1136);

    void Build(World world);

    /// <summary>Steps to run after building, so that opening animations settle.</summary>
    int Steps => 60;
}
